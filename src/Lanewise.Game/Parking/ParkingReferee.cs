using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Parking;

/// <summary>
/// The parking school's referee, on each car of the parking scene, with its own rules by zone tag: resting
/// in the slot fills the slot bar and completes the lesson, near obstacles the top-down cameras come on; a
/// parked car hit costs a tenth of the damage bar and blinks, a wall or cone hit sounds.
/// </summary>
public sealed class ParkingReferee : Component
{
    private static readonly ZoneRuleTable<ParkingReferee> Rules = new ZoneRuleTable<ParkingReferee>()
        .Add(ParkingLevelBuilder.ObstacleTag, new()
        {
            Enter = (r, zone) => r.EnterObstacle(zone),
            Leave = (r, zone) => r.LeaveObstacle(zone),
        })
        .Add(ParkingLevelBuilder.SlotTag, new()
        {
            Stay = (r, zone) => r.StayInSlot(zone),
            Leave = (r, zone) => r.LeaveSlot(zone),
        });

    /// <summary>The zone tags this referee judges.</summary>
    public static IEnumerable<string> RuleTags => Rules.Tags;

    /// <summary>What each physics step in the slot adds to the slot bar.</summary>
    public const float SlotFillPerStep = 0.009f;

    /// <summary>The car's drag while the slot holds it, and after completion.</summary>
    public const float SlotDrag = 7f;

    public const float ParkedDrag = 5f;

    private ParkingManager? Manager => ParkingManager.LiveIn(Runtime);

    protected override void OnZoneEnter(Collider other) => Rules.Enter(this, other.Object);

    protected override void OnZoneStay(Collider other) => Rules.Stay(this, other.Object);

    protected override void OnZoneLeave(Collider other) => Rules.Leave(this, other.Object);

    protected override void OnHit(Hit hit)
    {
        if (ParkedCarOf(hit.Other) is { } parked)
        {
            HitParkedCar(parked);
        }
        else if (hit.Other.Object.Tag == ParkingLevelBuilder.ObstacleTag)
        {
            LessonSound.In(Runtime)?.PlaySingleSFX(SoundType.carHitSound);
        }
    }

    /// <summary>The parked car a contact belongs to (its collider may sit on a child of the tagged object).</summary>
    private static SceneObject? ParkedCarOf(Collider c)
    {
        const string tag = ParkingLevelBuilder.ParkedCarTag;
        return c.Object.Tag == tag ? c.Object : c.AttachedBody?.Object.Tag == tag ? c.AttachedBody.Object : c.Object.Parent?.Tag == tag ? c.Object.Parent : null;
    }

    /// <summary>A physics step inside the slot zone.</summary>
    public void StayInSlot(SceneObject zone)
    {
        var pm = Manager;
        if (pm == null)
        {
            return;
        }

        pm.parkingFinishPanel?.SetActive(true);
        if (pm.carCamera?.GetComponent<CameraShake>() is { } shake)
        {
            shake.Enabled = false;
        }

        if (pm.fillImage is { } fill)
        {
            fill.Fill += SlotFillPerStep;
        }

        var car = pm.playerCar?.GetComponent<CarController>();
        if (car != null)
        {
            car.CanControl = false;
        }

        if (pm.playerCar?.GetComponent<RigidBody>() is { } body)
        {
            body.Drag = SlotDrag;
        }

        if (pm.fillImage is not { Fill: >= 1f } || pm.checkComplete)
        {
            return;
        }

        if (pm.drv_Camera?.GetComponent<FollowCamera>() is { } follow)
        {
            follow.Enabled = false;
        }

        if (pm.carCamera?.GetComponent<CameraRotateAround>() is { } orbit)
        {
            orbit.Enabled = true;
        }

        LessonSound.In(Runtime)?.PlaySingleSFX(SoundType.celebration);
        if (zone.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        car?.KillEngine();
        if (pm.CurrentHolder?.finishPoint is { } slot && pm.playerCar is { } player)
        {
            slot.Child(0)?.SetActive(true);
            slot.Child(1)?.SetActive(false);
            if (slot.Child(2) is { } anchor)
            {
                // The car keeps its place in the world as it joins the slot; the sequence snaps it in.
                var at = player.Position;
                var turn = player.Rotation;
                anchor.Add(player);
                player.Position = at;
                player.Rotation = turn;
            }
        }

        pm.controllerButtons?.SetActive(false);
        pm.mainCanves?.SetActive(false);
        pm.parkingFinishPanel?.SetActive(false);
        pm.drv_Canves?.SetActive(false); // the pedals and wheel have nothing left to do

        pm.checkComplete = true;
        if (pm.playerCar?.GetComponent<RigidBody>() is { } parked)
        {
            parked.Drag = ParkedDrag;
        }

        StartSequence(pm.CongratsPanel_Cal());
    }

    public void LeaveSlot(SceneObject zone) => Manager?.parkingFinishPanel?.SetActive(false);

    public void EnterObstacle(SceneObject zone)
    {
        var pm = Manager;
        pm?.topCamera?.SetActive(true);
        pm?.playerCar?.GetComponent<PlayerHolder>()?.topCamera?.SetActive(true);
        Log.Info($"Obstacle offset: {Object.Position - zone.Position}");
    }

    public void LeaveObstacle(SceneObject zone)
    {
        var pm = Manager;
        pm?.topCamera?.SetActive(false);
        pm?.playerCar?.GetComponent<PlayerHolder>()?.topCamera?.SetActive(false);
    }

    public void HitParkedCar(SceneObject parkedCar)
    {
        var pm = Manager;
        if (pm == null)
        {
            return;
        }

        float speed = pm.playerCar?.GetComponent<CarController>()?.SpeedKmh ?? 0f;
        pm.ViolationCheck_fun();
        string bar = (pm.fillerBar?.Fill ?? 1f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        var why = new Evidence($"{speed.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)} km/h into {parkedCar.Name}; damage bar {bar}", "each hit takes 0.1 off the bar; below 0.1 fails", parkedCar.Name);
        pm.Run.Record(ParkingManager.ParkedCarHit, why, pm.playerCar);
        if (parkedCar.GetComponent<ColorBlink>() is { } blink)
        {
            blink.StartBlinking();
        }
        else
        {
            parkedCar.AddComponent(new ColorBlink());
        }
    }
}
