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

    /// <summary>The resolution the scale gives for a screen, each side truncated to a whole number.</summary>
    public static (int width, int height) ScaledResolution(int width, int height, float scale) =>
        ((int)(width * scale), (int)(height * scale));
}
