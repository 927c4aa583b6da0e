using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Menu;

/// <summary>
/// The GEARBOX row of the controls page: AUTOMATIC or MANUAL for the lesson cars, stored under
/// <see cref="PrefKeys.Gearbox"/>; a click switches it.
/// </summary>
public sealed class GearboxChoice : Component
{
    public UiText? value;

    protected override void OnEnabled() => Show();

    public void Switch_fun()
    {
        bool manual = StoredSettings.Gearbox(Runtime.Preferences) == GearboxMode.Manual;
        Runtime.Preferences.SetInt(PrefKeys.Gearbox, manual ? 0 : 1);
        Show();
    }

    private void Show()
    {
        if (value != null)
        {
            value.Text = StoredSettings.Gearbox(Runtime.Preferences) == GearboxMode.Manual ? "MANUAL" : "AUTOMATIC";
        }
    }
}
