using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Decor;

/// <summary>A hit parked car flashes red and white every 0.3 s for 4 s, then stays white.</summary>
public sealed class ColorBlink : Component
{
    public const float SwapSeconds = 0.3f;
    public const float BlinkSeconds = 4f;

    private float ColorChnageTime;
    private Color TargetColor = Color.White;
    private bool isBlinking;
    private MeshRenderer? myRender;

    /// <summary>True while the car flashes.</summary>
    public bool IsBlinking => isBlinking;

    public Color Shown => TargetColor;

    protected override void OnStarted()
    {
        myRender = GetComponent<MeshRenderer>() ?? Object.GetComponentInChildren<MeshRenderer>();
        if (myRender != null)
        {
            // The car's own material copy, so the flashing does not recolour every car sharing it.
            myRender.Material = myRender.Material.Copy();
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
        Apply();
    }

    private void Apply()
    {
        if (myRender != null)
        {
            myRender.Material.Color = TargetColor;
        }
    }
}
