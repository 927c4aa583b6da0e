using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Rules;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;
using static Lanewise.Game.School.Lesson.ZoneParts;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The rule referee on the player's car. Every rule zone along a lesson's route is a trigger box whose
/// tag names its rule; entering, staying in or leaving one judges the car's speed, shows a notice, moves
/// the guidance arrow on or ends the lesson. Collisions with traffic cost coins. Most zones switch
/// themselves off once they have acted; the others act on every visit.
/// </summary>
public sealed partial class CollisionHandler : Component
{
    /// <summary>Physics steps a car must have spent in a stop-line zone before standing still counts as a stop.</summary>
    public const int StopSteps = StopLineWatch.StopSteps;

    /// <summary>Physics steps of standing still in a no-stopping zone that earn one penalty.</summary>
    public const int NoStoppingSteps = StopLineWatch.NoStoppingSteps;

    /// <summary>Seconds after entering a lane until its double-line zone judges.</summary>
    public const float DoubleLineDelay = 1f;

    /// <summary>A traffic car hit faster than this costs the penalty, km/h.</summary>
    public const float CarHitAbove = RoadRules.CarHitAbove;

    // The last lane zone entered; its double-line zone is armed a moment later.
    private SceneObject? tmpHitObj;

    // The other object of the latest enter event.
    private SceneObject? hitObject;

#pragma warning disable CS0169 // kept with the car's data; nothing reads it
    private bool isDoubleLine;
#pragma warning restore CS0169

    private readonly StopLineWatch _stops = new();
    private readonly LightWatch _lights = new();
    private readonly SpeedWatch _speed = new();
    private readonly HillStartWatch _hill = new();

    /// <summary>The step counter of the stop-line and no-stopping zones (read by tests and tools).</summary>
    public int StepCount => _stops.Count;

    /// <summary>The last traffic-light check zone the car left.</summary>
    public SceneObject? LastLightZone => _lights.LastZone;

    /// <summary>The other object of the latest zone entered.</summary>
    public SceneObject? LastZoneEntered => hitObject;

    /// <summary>The speed judging of the shown limit.</summary>
    public SpeedWatch SpeedJudging => _speed;

    private DrivingManager? Manager => DrivingManager.LiveIn(Runtime);

    private LevelHolder? Level => LevelHolder.Instance is { } l && !l.Object.IsDestroyed && l.Object.Runtime == Runtime ? l : null;

    private SoundManager? Sound => LessonSound.In(Runtime);

    /// <summary>The lesson car's speed in km/h, 0 when there is no car controller.</summary>
    private float Speed => Manager?.playerCar?.GetComponent<CarController>()?.SpeedKmh ?? 0f;

    private RigidBody? CarBody => Manager?.playerCar?.GetComponent<RigidBody>();

    protected override void OnFrame()
    {
        if (Manager is { checkComplete: false } dm && Level is { } level)
        {
            _speed.Drive(dm, level, Speed, Time.Delta);
        }
    }

    protected override void OnHit(Hit hit)
    {
        var other = hit.Other.Object;
        if (other.Tag == ZoneTags.Obstacle)
        {
            Sound?.PlaySingleSFX(SoundType.carHitSound);
            return;
        }

        var dm = Manager;
        float speed = Speed;
        if (dm == null || !IsTraffic(hit.Other) || !RoadRules.HitCounts(speed))
        {
            return;
        }

        dm.Judge.CarHit(new Evidence($"{Kmh(speed)} into {other.Name}", "a traffic car hit over 10 km/h", other.Name));
        if (dm.hitParticle is { } particle)
        {
            particle.Position = other.Position;
            Replay(particle);
        }

        Sound?.PlaySingleSFX(SoundType.carHitSound);
    }

    // A traffic car's collider may sit on a child of the tagged car object.
    private static bool IsTraffic(Collider c) =>
        c.Object.Tag == TrafficFlow.CarTag || c.AttachedBody?.Object.Tag == TrafficFlow.CarTag;

    /// <summary>
    /// Opens the instruction notice: its text becomes the zone's notice text and, with
    /// <paramref name="withSign"/>, its sign the zone's sign picture.
    /// </summary>
    private static void OpenNotice(DrivingManager dm, messageHolder? data, bool withSign)
    {
        if (dm.InstructionView is not { } notice)
        {
            return;
        }

        notice.Root.SetActive(true);
        if (notice.Text is { } text)
        {
            text.Text = data?.messageDisplay ?? "";
        }

        if (withSign && notice.Sign is { } sign)
        {
            sign.Picture = data?.signImage ?? "";
        }
    }

    // Stop and rain zones hold the on-screen handbrake until their notice closes.
    private void HoldHandBrake(DrivingManager dm)
    {
        if (dm.handBrake?.GetComponent<PedalButton>() is { } pedal)
        {
            pedal.Pressing = true;
            CallLater(nameof(ReleaseHandBrake), 2f);
        }
    }

    private void ReleaseHandBrake()
    {
        if (Manager?.handBrake?.GetComponent<PedalButton>() is { } pedal)
        {
            pedal.Pressing = false;
        }
    }

}
