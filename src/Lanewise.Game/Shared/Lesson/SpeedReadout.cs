using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>The speedometer: the player car's speed as a number and a needle.</summary>
public sealed class SpeedReadout : Component
{
    public UiText? Number { get; set; }

    public UiRect? Needle { get; set; }

    /// <summary>Speed at the end of the dial, km/h.</summary>
    public float DialMax { get; set; } = 160f;

    protected override void OnFrame()
    {
        float kmh = VehicleSettings.Of(Runtime).ActivePlayerVehicle?.SpeedKmh ?? 0f;
        if (Number != null)
        {
            Number.Text = ((int)MathF.Round(kmh)).ToString(CultureInfo.InvariantCulture);
        }

        if (Needle != null)
        {
            Needle.Rotation = -120f + 240f * Math.Clamp(kmh / DialMax, 0f, 1f);
        }
    }
}
