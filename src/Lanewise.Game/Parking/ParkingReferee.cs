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
/// The referee's parking reactions, on each car of the parking scene: resting in the slot fills the slot
/// bar and completes the lesson, a parked car hit costs a tenth of the damage bar and blinks, and near
/// obstacles the top-down cameras come on.
/// </summary>
public sealed class ParkingReferee : Component, IParkingReferee
{
    /// <summary>What each physics step in the slot adds to the slot bar.</summary>
    public const float SlotFillPerStep = 0.009f;

    /// <summary>The car's drag while the slot holds it, and after completion.</summary>
    public const float SlotDrag = 7f;

    public const float ParkedDrag = 5f;

    private ParkingManager? Manager => ParkingManager.LiveIn(Runtime);

    public void StayInSlot(Component referee, SceneObject zone)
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

        referee.StartSequence(pm.CongratsPanel_Cal());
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

        pm.ViolationCheck_fun();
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
