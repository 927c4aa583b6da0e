using System.Collections;
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.FreeRoam.Intro;

/// <summary>
/// The free city's staged opening: the camera sweeps round the chosen car waiting in front of its garage
/// while the driver walks out to it and gets in, the garage door rolls down, the screen fades, and at the dark moment the playable city takes over.
/// Enter, Space, Esc or the skip button cut straight to the city; the computer driver skips it.
/// </summary>
public sealed class FreeCityIntro : Component
{
    public const float SweepSeconds = 3.2f;

    /// <summary>Where the driver starts, inside the garage (the stage's frame), and when the walk ends in the seat.</summary>
    public static readonly Vector3 DriverFrom = new(1.4f, 0f, -8.2f);
    public const float SeatedAt = 2.7f;

    public sceneEnd? End { get; init; }

    public vipSceneManager? Scene { get; init; }

    public SceneObject[] Cars { get; init; } = [];

    private SceneObject? StagedCar { get; set; }

    public SceneObject? Camera { get; init; }

    public SceneObject? Ui { get; init; }

    public sceneController? Driver { get; init; }

    protected override void OnStarted()
    {
        int chosen = GarageChoice.CarNumber(Runtime.Preferences, Cars.Length, log: false);
        if (chosen < Cars.Length)
        {
            StagedCar = Cars[chosen];
            StagedCar.SetActive(true);
            StageDriver(StagedCar);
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
            Camera.Rotation = Facing.Along(centre - Camera.Position);
        }
    }

    /// <summary>The walk out of the garage to the car's door, ending in the seat (the clip's last event).</summary>
    private void StageDriver(SceneObject car)
    {
        var seated = car.FindDescendant("Driver");
        if (Driver == null || seated == null || car.FindDescendant("JumpDriver") is not { } door)
        {
            return;
        }

        seated.SetActive(false);
        Driver.carPlayer = seated;
        var outside = new Vector3(door.LocalPosition.X, 0f, -3.6f);
        var atDoor = door.LocalPosition with { Y = 0f };
        float Yaw(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathUtil.Rad2Deg;
        var clip = new AnimationClip("WalkToCar", SeatedAt + 0.1f)
            .Position("", (0f, DriverFrom), (0.3f, DriverFrom), (1.9f, outside), (SeatedAt - 0.2f, atDoor))
            .Rotation("", (0f, new Vector3(0, Yaw(DriverFrom, outside), 0)), (1.7f, new Vector3(0, Yaw(DriverFrom, outside), 0)), (2.1f, new Vector3(0, Yaw(outside, atDoor), 0)), (SeatedAt, new Vector3(0, -90f, 0)))
            .Event(SeatedAt, nameof(sceneController.showSittingPlayer));
        Driver.Object.AddComponent(new Animator()).AddState(clip, isDefault: true);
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
