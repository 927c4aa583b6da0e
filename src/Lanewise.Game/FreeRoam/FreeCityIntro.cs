using System.Collections;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.FreeRoam;

/// <summary>
/// The free city's staged opening: the camera sweeps round the chosen car waiting in front of its garage,
/// the garage door rolls down, the screen fades, and at the dark moment the playable city takes over.
/// Enter, Space, Esc or the skip button cut straight to the city; the computer driver skips it.
/// </summary>
public sealed class FreeCityIntro : Component
{
    public const float SweepSeconds = 3.2f;

    public sceneEnd? End { get; init; }

    public vipSceneManager? Scene { get; init; }

    public SceneObject[] Cars { get; init; } = [];

    private SceneObject? StagedCar { get; set; }

    public SceneObject? Camera { get; init; }

    public SceneObject? Ui { get; init; }

    protected override void OnStarted()
    {
        int chosen = gameManager.ChosenCarNumber(Runtime.Preferences, Cars.Length, log: false);
        if (chosen < Cars.Length)
        {
            StagedCar = Cars[chosen];
            StagedCar.SetActive(true);
        }

        if (AutopilotChoice.Of(Runtime).Always)
        {
            Skip();
            return;
        }

        StartSequence(Play());
    }

    public void Skip()
    {
        StopAllSequences();
        Scene?.showMainCamera();
        Ui?.SetActive(false);
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (End is { Shown: false } && (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(Key.Escape)))
        {
            Skip();
            return;
        }

        if (Camera is { ActiveSelf: true } && StagedCar != null)
        {
            // Across the front of the car, the garage behind it, while the intro plays.
            float t = Math.Clamp((float)Time.Now / SweepSeconds, 0f, 1f);
            float a = -1.1f + t * 2.0f;
            var centre = StagedCar.Position + new Vector3(0, 0.8f, 0);
            Camera.Position = centre + Vector3.Transform(new Vector3(MathF.Sin(a) * 7.5f, 1.6f + 0.8f * (1 - t), MathF.Cos(a) * 7.5f), StagedCar.Rotation);
            Camera.Rotation = RaceBuilder.LookRotation(centre - Camera.Position);
        }
    }

    private IEnumerator Play()
    {
        yield return Wait.Seconds(SweepSeconds);
        End?.closeDoor();
        yield return Wait.Seconds(1.2f);
        End?.fading();
        yield return Wait.Seconds(1.05f);
        Skip();
    }
}
