using System.Numerics;

namespace Lanewise.Engine.Rendering;

/// <summary>A scene's sky, sun, fog and exposure. Exposure 1 is daylight; 0.15 is night.</summary>
public sealed class SceneLighting
{
    public float Exposure { get; set; } = 1f;

    public Color SkyTop { get; set; } = Color.Hex("#5d9be0");

    public Color SkyHorizon { get; set; } = Color.Hex("#cfe4f5");

    public Color FogColor { get; set; } = Color.Hex("#cfe0ee");

    /// <summary>Exponential-squared fog density per metre.</summary>
    public float FogDensity { get; set; } = 0.004f;

    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);

    public Color Ambient { get; set; } = new(0.42f, 0.45f, 0.52f);
}
