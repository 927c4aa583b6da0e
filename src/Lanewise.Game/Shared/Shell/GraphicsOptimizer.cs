using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.device;

namespace Lanewise.Game.Shared.Shell;

/// <summary>Chooses the rendering quality level and the render scale from the machine's memory.</summary>
public sealed class GraphicsOptimizer : Component
{
    public int lowEndDeviceRAM = 1500;
    public int midLevelDeviceRAMMin = 2000;
    public int midLevelDeviceRAMMax = 3000;
    public int highEndDeviceRAMMin = 4000;
    public int highEndDeviceRAMMax = 8000;
    public float lowEndDeviceResolutionScale = 0.75f;
    public float midLevelDeviceResolutionScale = 0.85f;
    public float highEndDeviceResolutionScale = 1.0f;

    protected override void OnStarted()
    {
        int memory = Runtime.Services.Get<IDeviceServices>()?.MemoryMegabytes ?? 4096;
        var (level, scale) = Choose(memory);

        // A quality the player picked in the settings wins over the memory's choice.
        if (Runtime.Preferences.HasKey(PrefKeys.Quality) && ForChoice(Runtime.Preferences.GetInt(PrefKeys.Quality)) is { } chosen)
        {
            (level, scale) = chosen;
        }

        Runtime.Display.QualityLevel = level;

        // On the desktop the "screen resolution" is the resolution the 3D view renders at: the
        // window keeps its size and the view is upscaled into it.
        Runtime.Display.RenderScale = scale;
        Log.Info($"Graphics: {memory} MB → quality {level}, render scale {scale:0.00}");
    }

    /// <summary>The quality level and resolution scale for <paramref name="memoryMb"/> megabytes.</summary>
    public (int level, float scale) Choose(int memoryMb)
    {
        if (memoryMb <= lowEndDeviceRAM)
        {
            return (0, lowEndDeviceResolutionScale);
        }

        if (memoryMb >= midLevelDeviceRAMMin && memoryMb <= midLevelDeviceRAMMax)
        {
            return (2, midLevelDeviceResolutionScale);
        }

        if (memoryMb >= highEndDeviceRAMMin && memoryMb <= highEndDeviceRAMMax)
        {
            return (4, highEndDeviceResolutionScale);
        }

        return (5, highEndDeviceResolutionScale);
    }

    /// <summary>The quality level and render scale of the settings' low, medium and high buttons (0, 1, 2); null for other values.</summary>
    public static (int level, float scale)? ForChoice(int quality) => quality switch
    {
        0 => (0, 0.75f),
        1 => (2, 0.85f),
        2 => (5, 1.0f),
        _ => null,
    };

    /// <summary>Applies the player's quality button at once.</summary>
    public static void ApplyChoice(Runtime runtime, int quality)
    {
        if (ForChoice(quality) is { } c)
        {
            runtime.Display.QualityLevel = c.level;
            runtime.Display.RenderScale = c.scale;
        }
    }

    /// <summary>The resolution the scale gives for a screen, each side truncated to a whole number.</summary>
    public static (int width, int height) ScaledResolution(int width, int height, float scale) =>
        ((int)(width * scale), (int)(height * scale));
}
