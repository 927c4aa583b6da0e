using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Replay;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Parking;

/// <summary>
/// The keyboard onto the parking lesson's buttons (a key works only while its button is on screen): Q / E
/// indicators, L head-lights, R gear, C camera, B seat belt, Enter engine, Esc pause or back.
/// </summary>
public sealed class ParkingKeys : Component
{
    /// <summary>
    /// These two are found by name, so the strings must match those given in ParkingHud.
    /// </summary>
    private readonly NamedObject _cameraButton = new("CameraBtn");
    private readonly NamedObject _beltButton = new("SeatBeltBtn");

    protected override void OnFrame()
    {
        var pm = ParkingManager.LiveIn(Runtime);
        if (pm == null || Runtime.SceneServices.Get<JudgementReplayer>() is { IsOpen: true })
        {
            // A replay on screen has the keys.
            return;
        }

        var input = Runtime.Input;
        if (input.WasPressed(Key.Escape))
        {
            if (pm.pausePanel is { ActiveSelf: true })
            {
                pm.Resume();
            }
            else if (pm.settingPanel is { ActiveSelf: true })
            {
                pm.BackSetting();
            }
            else if (!pm.checkComplete)
            {
                pm.Pause();
            }
        }

        if (Runtime.Time.Scale < 0.01f || VehicleSettings.Of(Runtime).DrivingKeysOff)
        {
            // Paused, or the instructor is parking: the cabin keys would fight it.
            return;
        }

        Press(input, Key.Q, pm.leftIndecatorButton);
        Press(input, Key.E, pm.rightIndecatorButton);
        Press(input, Key.L, pm.lightBtn);
        Press(input, Key.C, _cameraButton.ActiveIn(Runtime));
        Press(input, Key.B, _beltButton.ActiveIn(Runtime));
        if (input.WasPressed(Key.Enter))
        {
            if (pm.engineCeneterButton is { ActiveInHierarchy: true } big)
            {
                big.GetComponent<UiButton>()?.Click();
            }
            else
            {
                Press(input, Key.Enter, pm.engineBtn2);
            }
        }

        if (input.WasReleased(Key.R) && pm.gearBtn is { ActiveInHierarchy: true })
        {
            pm.Gear();
        }
    }

    /// <summary>
    /// A null, hidden or non-interactable button makes the key do nothing.
    /// </summary>
    private static void Press(InputState input, Key key, SceneObject? button)
    {
        if (input.WasPressed(key) && button is { ActiveInHierarchy: true } && button.GetComponent<UiButton>() is { Interactable: true } b)
        {
            b.Click();
        }
    }
}
