using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ui;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Menu;

/// <summary>
/// The GEARBOX row of the controls page: AUTOMATIC or MANUAL for the lesson cars, stored under
/// <see cref="PrefKeys.Gearbox"/>; a click switches it.
/// </summary>
public sealed class GearboxChoice : Component
{
    public UiText? value;

    /// <summary>The row on the controls page at <paramref name="at"/>, like the key rows.</summary>
    public static void Build(SceneObject page, Vector2 at, Vector2 size)
    {
        var r = UiBuild.Panel(page, "GearboxRow", UiBuild.Center, at, size, MenuLook.Row, ImageShape.Rounded, 0.3f);
        UiBuild.Label(r, "Action", "GEARBOX", 30, UiBuild.Left, new Vector2(24, 0), new Vector2(330, 56), TextAlign.Left, bold: true);
        var choice = r.AddComponent(new GearboxChoice());
        choice.value = UiBuild.Label(r, "Value", "", 30, UiBuild.Right, new Vector2(-24, 0), new Vector2(240, 56), TextAlign.Right, Theme.Go, bold: true);
        r.AddComponent(new UiButton()).OnClick(choice.Switch_fun);
    }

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
