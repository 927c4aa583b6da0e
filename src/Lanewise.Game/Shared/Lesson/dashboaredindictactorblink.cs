using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// Blinks the dashboard's indicator arrows. The car's dashboard indicator buttons start a side's loop;
/// the two stop flags cross: the left loop ends when <see cref="stoploopright"/> is set (the left
/// indicator switched off, or the right loop started), the right loop when <see cref="stoploopleft"/> is.
/// An arrow that stops blinking is left shown.
/// </summary>
public sealed class dashboaredindictactorblink : Component
{
    /// <summary>The left loop's stop flag, shared by the scene's dashboard blinkers.</summary>
    public static bool stoploopleft
    {
        get => Flags()?.Left ?? false;
        set => Flags()?.SetLeft(value);
    }

    /// <summary>The right loop's stop flag, shared by the scene's dashboard blinkers.</summary>
    public static bool stoploopright
    {
        get => Flags()?.Right ?? false;
        set => Flags()?.SetRight(value);
    }

    public UiImage? Imageleft;
    public UiImage? Imageright;
    public Color Color = Color.White;
    // Kept with the dashboard's data; no operation reads them.
#pragma warning disable CS0169, CS0414
    private bool topstopleft;
    private bool tostoright = true;
#pragma warning restore CS0169, CS0414

    /// <summary>Seconds between two flips of an arrow.</summary>
    public const float BlinkStep = 0.5f;

    protected override void OnCreated()
    {
        // The flags belong to this scene's dashboard; a new scene starts with both loops free.
        stoploopleft = false;
        stoploopright = false;
    }

    protected override void OnEnabled() => VehicleSettings.Of(Runtime).DashboardPressed += OnDashboard;

    protected override void OnDisabled() => VehicleSettings.Of(Runtime).DashboardPressed -= OnDashboard;

    // Switching a side off through its dashboard button sets the stop flag of the other side's name.
    private static void OnDashboard(DashboardAction action, CarController car)
    {
        if (action == DashboardAction.IndicatorLeft && car.Indicator == IndicatorState.Off)
        {
            stoploopright = true;
        }
        else if (action == DashboardAction.IndicatorRight && car.Indicator == IndicatorState.Off)
        {
            stoploopleft = true;
        }
    }

    protected override void OnFrame()
    {
        var settings = VehicleSettings.Of(Runtime);
        if (settings.LeftBlink)
        {
            Log.Info("calling");
            StartSequence(blinkingleft());
            settings.LeftBlink = false;
        }

        if (settings.RightBlink)
        {
            StartSequence(blinkingright());
            settings.RightBlink = false;
        }
    }

    private IEnumerator blinkingleft()
    {
        stoploopleft = true;
        stoploopright = false;
        Log.Info("ouside");
        while (true)
        {
            yield return Wait.Seconds(BlinkStep);
            Log.Info("hereeee");
            Flip(Imageleft);
            if (stoploopright)
            {
                Show(Imageleft);
                yield break;
            }
        }
    }

    private IEnumerator blinkingright()
    {
        stoploopright = true;
        stoploopleft = false;
        while (true)
        {
            yield return Wait.Seconds(BlinkStep);
            Log.Info("hereeee");
            Flip(Imageright);
            if (stoploopleft)
            {
                Show(Imageright);
                yield break;
            }
        }
    }

    private static void Flip(UiImage? image)
    {
        if (image != null)
        {
            image.Enabled = !image.Enabled;
        }
    }

    private static void Show(UiImage? image)
    {
        if (image != null)
        {
            image.Enabled = true;
        }
    }

    /// <summary>True when all four channels are equal.</summary>
    public static bool CompareColors(Color c1, Color c2) => c1.R == c2.R && c1.G == c2.G && c1.B == c2.B && c1.A == c2.A;

    // The two flags live with the loaded scene of this thread's runtime.
    private static LoopFlags? Flags()
    {
        if (Lanewise.Engine.Runtime.Current is not { } runtime)
        {
            return null;
        }

        if (runtime.SceneServices.Get<LoopFlags>() is not { } flags)
        {
            flags = new LoopFlags();
            runtime.SceneServices.Set(flags);
        }

        return flags;
    }

    private sealed class LoopFlags
    {
        public bool Left { get; private set; }

        public bool Right { get; private set; }

        public void SetLeft(bool value) => Left = value;

        public void SetRight(bool value) => Right = value;
    }
}
