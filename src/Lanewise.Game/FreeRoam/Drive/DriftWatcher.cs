using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// Watches the player's car slide: a drift held for a second (sideways at 4 m/s or more, above 30 km/h)
/// shows a floating "DRIFT" label with the seconds it lasted when it ends.
/// </summary>
public sealed class DriftWatcher : Component
{
    private float _drift;

    public gameManager? Manager { get; init; }

    public SceneObject? Parent { get; init; }

    /// <summary>Labels shown so far.</summary>
    public int Shown { get; private set; }

    protected override void OnFrame()
    {
        var car = Manager?.PlayerCar;
        if (car?.Body == null)
        {
            return;
        }

        float sideways = MathF.Abs(Vector3.Dot(car.Body.Velocity, car.Object.Right));
        if (sideways >= 4f && car.SpeedKmh > 30f)
        {
            _drift += Time.FrameDelta;
            return;
        }

        if (_drift >= 1f)
        {
            Show("DRIFT  " + _drift.ToString("0.0", CultureInfo.InvariantCulture) + " s");
        }

        _drift = 0f;
    }

    public void Show(string text)
    {
        if (Parent == null)
        {
            return;
        }

        var label = UiBuild.Label(Parent, "DriftText", text, 64, UiBuild.Center, new Vector2(0, -200), new Vector2(800, 90), color: Theme.Accent, bold: true);
        label.Shadow = true;
        label.Object.AddComponent(new UiOpacityGroup());
        label.Object.AddComponent(new DriftText { textMesh = label });
        Shown++;
    }
}
