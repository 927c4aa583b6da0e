using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Decor;

/// <summary>
/// A hit parked car's paint flashes red and white every 0.3 s for 4 s; then every part that flashed takes
/// its own paint back.
/// </summary>
public sealed class ColorBlink : Component
{
    public const float SwapSeconds = 0.3f;
    public const float BlinkSeconds = 4f;

    private float ColorChnageTime;
    private Color TargetColor = Color.White;
    private bool isBlinking;
    private MeshRenderer? myRender;
    private readonly List<(MeshRenderer Renderer, Color Paint)> _painted = new();

    /// <summary>True while the car flashes.</summary>
    public bool IsBlinking => isBlinking;

    public Color Shown => TargetColor;

    protected override void OnStarted()
    {
        myRender = GetComponent<MeshRenderer>() ?? Object.GetComponentInChildren<MeshRenderer>();
        if (myRender != null)
        {
            // Every part in the car's paint flashes (the body and a painted roof alike), each on a material
            // copy of its own so the flashing does not recolour every car sharing it.
            var paint = myRender.Material.Color;
            foreach (var r in Object.GetComponentsInChildren<MeshRenderer>())
            {
                if (r.Material.Color == paint)
                {
                    _painted.Add((r, paint));
                    r.Material = r.Material.Copy();
                }
            }
        }

        StartBlinking();
    }

    public void StartBlinking()
    {
        ColorChnageTime = SwapSeconds;
        TargetColor = Color.Red;
        isBlinking = true;
        CallLater(nameof(StopBlinking), BlinkSeconds);
    }

    protected override void OnFrame()
    {
        if (!isBlinking)
        {
            return;
        }

        ColorChnageTime -= Time.Delta;
        if (ColorChnageTime <= 0)
        {
            TargetColor = TargetColor == Color.Red ? Color.White : Color.Red;
            Apply();
            ColorChnageTime = SwapSeconds;
        }
    }

    public void StopBlinking()
    {
        isBlinking = false;
        TargetColor = Color.White;
        foreach (var (r, paint) in _painted)
        {
            r.Material.Color = paint;
        }
    }

    private void Apply()
    {
        foreach (var (r, _) in _painted)
        {
            r.Material.Color = TargetColor;
        }
    }
}
