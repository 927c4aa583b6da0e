using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// What both schools' cabin buttons do to their widgets and the car: paint an icon, pulse a button, move
/// the gear knob, press a dashboard gear button, blink an indicator lamp, show a settings button's picture
/// and a quality tick.
/// </summary>
public static class CabinButtons
{
    /// <summary>Where the gear lever's knob stands for forward, reverse and engine off.</summary>
    public static readonly Vector2 KnobForward = new(-23.3f, 70f);

    public static readonly Vector2 KnobReverse = new(-23.3f, -70f);

    public static readonly Vector2 KnobOff = new(-23.3f, 0f);

    /// <summary>Top speed while the auto-drive button holds the car, km/h.</summary>
    public const float AutoDriveTopSpeed = 40f;

    /// <summary>
    /// The auto-drive toggle of both schools: on, the button takes <paramref name="onColor"/> and the car is held to
    /// <see cref="AutoDriveTopSpeed"/>; off, the accelerator is released, the car gets back <paramref name="normalTopSpeed"/>
    /// and the button turns white. Returns whether auto drive is now on.
    /// </summary>
    public static bool FlipAutoDrive(bool on, CarController? car, SceneObject? button, SceneObject? accelerator, float normalTopSpeed, Color onColor)
    {
        if (on)
        {
            if (accelerator?.GetComponent<PedalButton>() is { } gas)
            {
                gas.Pressing = false;
            }

            if (car != null)
            {
                car.TopSpeed = normalTopSpeed;
            }

            Paint(button, Color.White);
            return false;
        }

        Paint(button, onColor);
        if (car != null)
        {
            car.TopSpeed = AutoDriveTopSpeed;
        }

        return true;
    }

    /// <summary>
    /// The engine button's toggle, shared by both schools: starting lights the button, stops its pulse, gives
    /// the car its controls and puts the knob in gear; stopping pulses the button again, puts the knob to off
    /// and takes the controls. Returns whether the engine now runs.
    /// </summary>
    public static bool FlipEngine(bool running, CarController? car, SceneObject? engineButton, SceneObject? gearLever, bool reversing)
    {
        if (!running)
        {
            Paint(engineButton, Color.Green);
            if (car != null)
            {
                car.CanControl = true;
                car.StartEngine();
            }

            SetPulse(engineButton, false);
            SetKnob(gearLever, reversing ? KnobReverse : KnobForward);
            return true;
        }

        Paint(engineButton, Color.White);
        if (engineButton?.GetComponent<Animator>() is { } pulse)
        {
            pulse.Enabled = true;
        }

        SetKnob(gearLever, KnobOff);
        if (car != null)
        {
            car.CanControl = false;
            car.KillEngine();
        }

        return false;
    }

    /// <summary>The head-light button: the car's lights flip, the button stops pulsing and its hint (child 1) goes.</summary>
    public static void PressHeadLights(SceneObject? car, SceneObject? lightButton)
    {
        car?.GetComponent<ICarLights>()?.FrontLightON_fun();
        SetPulse(lightButton, false);
        lightButton?.Child(1)?.SetActive(false);
    }

    /// <summary>Plays an effect object from its start again (off and on).</summary>
    public static void Replay(SceneObject? effect)
    {
        if (effect != null)
        {
            effect.SetActive(false);
            effect.SetActive(true);
        }
    }

    /// <summary>Paints child 0 (the icon) of a button.</summary>
    public static void Paint(SceneObject? button, Color color)
    {
        if (button?.Child(0)?.GetComponent<UiImage>() is { } icon)
        {
            icon.Color = color;
        }
    }

    /// <summary>Starts or stops a button's pulse animation; a stopped pulse leaves the button at its normal size.</summary>
    public static void SetPulse(SceneObject? obj, bool on)
    {
        if (obj == null)
        {
            return;
        }

        if (obj.GetComponent<Animator>() is { } anim)
        {
            anim.Enabled = on;
        }

        if (!on)
        {
            if (obj.GetComponent<UiRect>() is { } rect)
            {
                rect.Scale = Vector2.One;
            }

            obj.LocalScale = Vector3.One;
        }
    }

    /// <summary>Puts the gear lever's knob (child 0 of <paramref name="gearLever"/>) at <paramref name="at"/>.</summary>
    public static void SetKnob(SceneObject? gearLever, Vector2 at)
    {
        if (gearLever?.Child(0)?.GetComponent<UiRect>() is { } knob)
        {
            knob.Offset = at;
        }
    }

    /// <summary>Gives a dashboard gear button <paramref name="role"/> and presses it; without one, shifts the car directly.</summary>
    public static void PressGear(SceneObject? button, DashboardAction role, CarController? car)
    {
        if (button?.GetComponent<DashboardButton>() is { } dash)
        {
            dash.Action = role;
            dash.Press();
        }
        else if (car != null)
        {
            if (role == DashboardAction.GearUp)
            {
                car.ShiftUp();
            }
            else
            {
                car.ShiftDown();
            }
        }
    }

    /// <summary>Starts or stops an indicator lamp's blinking, from its first frame.</summary>
    public static void Blink(SceneObject? lamp, bool on)
    {
        if (lamp?.GetComponent<Animator>() is { } anim)
        {
            anim.Rebind();
            anim.Enabled = on;
        }
    }

    /// <summary>Shows <paramref name="picture"/> on a settings button.</summary>
    public static void ShowPicture(SceneObject? button, string picture)
    {
        if (button?.GetComponent<UiImage>() is { } img)
        {
            img.Picture = picture;
        }
    }

    /// <summary>Ticks the quality button of <paramref name="value"/> (0 low, 1 medium, 2 high); any other value changes nothing.</summary>
    public static void ShowQuality(SceneObject? low, SceneObject? medium, SceneObject? high, int value)
    {
        if (value is < 0 or > 2)
        {
            return;
        }

        low?.Child(0)?.SetActive(value == 0);
        medium?.Child(0)?.SetActive(value == 1);
        high?.Child(0)?.SetActive(value == 2);
    }
}
