using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Decor;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The large engine button of both schools, the lesson's first engine start. Each school calls
/// <see cref="HandOver"/>, then its engine toggle, then <see cref="ShowDriving"/>, and adds its own
/// rewards in between.
/// </summary>
public static class EngineStartButton
{
    /// <summary>The large button stops taking clicks and its ring starts; the small engine toggle takes over; the car accepts control.</summary>
    public static void HandOver(SceneObject? bigButton, SceneObject? engineToggle, CarController? car)
    {
        if (bigButton != null)
        {
            if (bigButton.GetComponent<UiButton>() is { } big)
            {
                big.Interactable = false;
            }

            if (bigButton.GetComponent<ColorChange>() is { } ring)
            {
                ring.Enabled = true;
            }
        }

        if (engineToggle?.GetComponent<UiButton>() is { } toggle)
        {
            toggle.Interactable = true;
        }

        if (car != null)
        {
            car.CanControl = true;
        }
    }

    /// <summary>The start sound, the on-screen controls and the driving canvas, and the shake on the driving camera (child 0 of child 0).</summary>
    public static void ShowDriving(SoundManager? sound, SceneObject? controls, SceneObject? drivingCanvas, SceneObject? drivingCamera)
    {
        sound?.PlaySingleSFX(SoundType.startEngine);
        controls?.SetActive(true);
        drivingCanvas?.SetActive(true);
        if (drivingCamera?.Child(0)?.Child(0)?.GetComponent<CameraShake>() is { } shake)
        {
            shake.Enabled = true;
        }
    }
}
