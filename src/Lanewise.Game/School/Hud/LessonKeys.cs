using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;

namespace Lanewise.Game.School.Hud;

/// <summary>
/// The keyboard onto the lesson's buttons (a key works only while its button is on screen): Q / E
/// indicators, L head-lights, V wipers, H horn, R gear, C camera, B seat belt, Enter engine, Esc pause.
/// In debug builds F8 crosses the finish line and F9 fails the lesson, for trying the end panels.
/// </summary>
public sealed class LessonKeys : Component
{
    private SceneObject? _cameraButton;
    private SceneObject? _hornButton;

    protected override void OnFrame()
    {
        var dm = DrivingManager.LiveIn(Runtime);
        if (dm == null)
        {
            return;
        }

        var input = Runtime.Input;
        if (input.WasPressed(Key.Escape))
        {
            if (dm.pausePanel is { ActiveSelf: true })
            {
                dm.Resume_fun();
            }
            else if (dm.settingPanel is { ActiveSelf: true })
            {
                dm.BackSetting_fun();
            }
            else if (!dm.checkComplete)
            {
                dm.Pause_fun();
            }
        }

        if (Runtime.Time.Scale == 0f)
        {
            return;
        }

        Press(input, Key.Q, dm.leftIndecatorButton);
        Press(input, Key.E, dm.rightIndecatorButton);
        Press(input, Key.L, dm.lightBtn);
        Press(input, Key.V, dm.wiperBtn);
        Press(input, Key.C, Active(ref _cameraButton, "CameraBtn"));
        Press(input, Key.B, dm.seatBeltBtn);
        if (input.WasPressed(Key.Enter))
        {
            if (dm.engineCeneterButton is { ActiveInHierarchy: true } big)
            {
                big.GetComponent<UiButton>()?.Click();
            }
            else
            {
                Press(input, Key.Enter, dm.engineBtn2);
            }
        }

        if (input.WasReleased(Key.R) && dm.gearBtn is { ActiveInHierarchy: true } gear)
        {
            gear.GetComponent<UpDownButton>()?.Release();
        }

        if (Active(ref _hornButton, "HornButton")?.GetComponent<UpDownButton>() is { } horn)
        {
            if (input.WasPressed(Key.H))
            {
                horn.Press();
                if (!input.IsDown(Key.H))
                {
                    // Tapped between two frames: give it a short honk rather than none.
                    CallLater(nameof(ReleaseHorn), TapHornSeconds);
                }
            }
            else if (input.WasReleased(Key.H))
            {
                horn.Release();
            }
        }

#if DEBUG
        if (input.WasPressed(Key.F8))
        {
            dm.ForceFinish();
        }

        if (input.WasPressed(Key.F9))
        {
            dm.ForceFailure();
        }
#endif
    }

    private const float TapHornSeconds = 0.25f;

    private void ReleaseHorn()
    {
        if (!Runtime.Input.IsDown(Key.H))
        {
            Runtime.Find("HornButton")?.GetComponent<UpDownButton>()?.Release();
        }
    }

    private static void Press(InputState input, Key key, SceneObject? button)
    {
        if (input.WasPressed(key) && button is { ActiveInHierarchy: true })
        {
            button.GetComponent<UiButton>()?.Click();
        }
    }

    // The named HUD object when it is active: looked up once (not a tree walk every frame) and again
    // only while it is missing or after it was destroyed.
    private SceneObject? Active(ref SceneObject? cached, string name)
    {
        if (cached == null || cached.IsDestroyed)
        {
            cached = Runtime.FindAny(name);
        }

        return cached is { ActiveInHierarchy: true } ? cached : null;
    }
}
