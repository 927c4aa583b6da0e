using Lanewise.Engine.Rendering;

namespace Lanewise.Game.School.Lesson;

/// <summary>The rain lesson's weather: a grey overcast sky, thicker grey fog and a dimmer sun and ambient light.</summary>
public static class RainyWeather
{
    public static readonly Color SkyTop = Color.Hex("#6f7a86");
    public static readonly Color SkyHorizon = Color.Hex("#a9b1ba");
    public static readonly Color Sun = new(0.7f, 0.7f, 0.7f);
    public static readonly Color Ambient = new(0.31f, 0.33f, 0.37f);

    /// <summary>About twice the clear town's fog.</summary>
    public const float FogDensity = 0.0065f;

    public static void Overcast(SceneLighting lighting)
    {
        lighting.SkyTop = SkyTop;
        lighting.SkyHorizon = SkyHorizon;
        lighting.FogColor = SkyHorizon;
        lighting.FogDensity = FogDensity;
        lighting.SunColor = Sun;
        lighting.Ambient = Ambient;
    }
}
