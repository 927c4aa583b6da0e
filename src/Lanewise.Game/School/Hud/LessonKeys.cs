using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;

using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Replay;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Hud;

/// <summary>
/// The keyboard onto the lesson's buttons (a key works only while its button is on screen): Q / E
/// indicators, L head-lights, V wipers, H horn, R gear, C camera, B seat belt, Enter engine, Esc pause; a
/// manual car's gear keys (<see cref="ManualGearKeys"/>).
/// In debug builds F8 crosses the finish line and F9 fails the lesson, for trying the end panels, and F6 / F7
/// replay the newest penalty (F7 with the instructor's ghost).
/// </summary>
public sealed class LessonKeys : Component
{
    private readonly NamedObject _cameraButton = new("CameraBtn");
    private readonly NamedObject _hornButton = new("HornButton");

    protected override void OnFrame()
    {
        var dm = DrivingManager.LiveIn(Runtime);
        if (dm == null || Runtime.SceneServices.Get<JudgementReplayer>() is { IsOpen: true })
        {
            // A replay on screen has the keys.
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

        DebugKeys(dm);
        if (VehicleSettings.Of(Runtime).DrivingKeysOff)
        {
            // The instructor is driving: the cabin keys would fight it (Enter would switch its engine off).
            return;
        }

        Press(input, Key.Q, dm.leftIndecatorButton);
        Press(input, Key.E, dm.rightIndecatorButton);
        Press(input, Key.L, dm.lightBtn);
        Press(input, Key.V, dm.wiperBtn);
        Press(input, Key.C, _cameraButton.ActiveIn(Runtime));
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

        ManualGearKeys.Read(input, LessonCabin.LiveIn(Runtime));
        if (_hornButton.ActiveIn(Runtime)?.GetComponent<UpDownButton>() is { } horn)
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
    }

    // In debug builds F8 crosses the finish line and F9 fails the lesson, for trying the end panels; F6 / F7 replay.
    private void DebugKeys(DrivingManager dm)
    {
#if DEBUG
        if (Runtime.Input.WasPressed(Key.F8))
        {
            dm.ForceFinish();
        }

        if (Runtime.Input.WasPressed(Key.F9))
        {
            dm.ForceFailure();
        }

        if (Runtime.Input.WasPressed(Key.F6) || Runtime.Input.WasPressed(Key.F7))
        {
            ReplayNewest(dm, showMe: Runtime.Input.WasPressed(Key.F7));
        }
#endif
    }

    private const float TapHornSeconds = 0.25f;

#if DEBUG
    // Debug builds: F6 replays the run's newest penalty (or its newest judgement), F7 shows it with the instructor's ghost.
    private void ReplayNewest(DrivingManager dm, bool showMe)
    {
        var all = dm.Judge.Judgements.All;
        var pick = all.LastOrDefault(j => j.Coins < 0) ?? all.LastOrDefault();
        if (pick != null && Runtime.SceneServices.Get<JudgementReplayer>() is { } replay && replay.CanReplay(pick))
        {
            replay.Play(pick, showMe, () => { });
        }
    }
#endif

    private void ReleaseHorn()
    {
        if (!Runtime.Input.IsDown(Key.H))
        {
            _hornButton.ActiveIn(Runtime)?.GetComponent<UpDownButton>()?.Release();
        }
    }

    private static void Press(InputState input, Key key, SceneObject? button)
    {
        if (input.WasPressed(key) && button is { ActiveInHierarchy: true })
        {
            button.GetComponent<UiButton>()?.Click();
        }
    }
}
