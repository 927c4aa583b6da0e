/*
 * Carries out what happens in the school lesson when the player's car enters a trigger zone.
 * OnZoneEnter remembers the zone and passes it to the rule table together with this handler; the
 * remaining methods are the separate effects, from coins, barriers and checkpoints to the turn,
 * light, stop and rain notices. Those notices work through shared state: flags and panels on
 * DrivingManager, the drag of the car's body, and the lesson's Level. Zones are laid out by child
 * index, so the order of a zone's children matters. Nothing here restores the drag or the controls
 * that an effect changes.
 */
using System.Globalization;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

using static Lanewise.Game.School.Lesson.ZoneParts;

namespace Lanewise.Game.School.Lesson;

// What entering the rule zones does: the referee hands the zone to its rule table.
public sealed partial class CollisionHandler
{
    protected override void OnZoneEnter(Collider other)
    {
        hitObject = other.Object;
        Rules.Enter(this, other.Object);
    }

    private static void ShowFinishFlag(SceneObject zone, bool reached)
    {
        SetActive(zone.Child(0), !reached);
        SetActive(zone.Child(1), reached);
    }

    private void PickCoin(SceneObject zone)
    {
        if (zone.Child(0) is { } effect)
        {
            Replay(effect);
        }

        SetActive(zone.Child(1), false);
        Sound?.PlayRaceSFX(SoundType.soundPickUp);
        DisableBox(zone);
    }

    // Sets the pedestrian's Walk going; the pedestrian's walk component lives with the cut scenes.
    static partial void StartWalk(SceneObject girl);

    // Delayed call: arms the double-line zone (child 0) of the lane entered last.
    private void DoubleLine_fun()
    {
        // With no lane remembered in tmpHitObj the call does nothing; only a lane that lacks the
        // child is reported.
        if (tmpHitObj?.Child(0) is { } doubleLine)
        {
            doubleLine.SetActive(true);
        }
        else if (tmpHitObj != null)
        {
            Broken(tmpHitObj, "lane zone without its double-line child 0");
        }
    }

    /// <summary>
    /// Plays the same state on each arm listed by the zone's AnimatorHandler. Passing false for
    /// enable leaves an animator as it was; it does not switch it off.
    /// </summary>
    private static void MoveBarriers(SceneObject zone, string state, bool enable)
    {
        var arms = zone.GetComponent<AnimatorHandler>()?.boomBarriers;
        if (arms == null)
        {
            Broken(zone, "sensor without an AnimatorHandler");
            return;
        }

        foreach (var arm in arms)
        {
            if (arm?.GetComponent<Animator>() is not { } anim)
            {
                continue;
            }

            anim.Rebind();
            anim.Play(state);
            if (enable)
            {
                anim.Enabled = true;
            }
        }
    }

    /// <summary>
    /// A null material keeps the mesh's present one.
    /// </summary>
    private static void SetMaterial(SceneObject zone, Material? material)
    {
        if (material != null && zone.GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Material = material;
        }
    }

    /// <summary>
    /// Turns the reached checkpoint off and brings up its successor. The zone goes off first, so it
    /// is gone even when there is no Level to count in.
    /// </summary>
    private void ReachCheckPoint(DrivingManager? dm, SceneObject zone)
    {
        zone.SetActive(false);
        var level = Level;
        if (level == null)
        {
            return;
        }

        // The count is raised before it serves as the index: reaching the first checkpoint takes
        // it from 0 to 1 and shows checkPoints[1]. With five checkpoints, a count of 5 is past the
        // end and is reported, and the arrow keeps its old target.
        level.chekPointCount++;
        Sound?.PlaySingleSFX(SoundType.checkpoint);
        int i = level.chekPointCount;
        if (i >= 0 && i < level.checkPoints.Count && level.checkPoints[i] is { } next)
        {
            next.SetActive(true);
            if (ArrowFollow.LiveIn(Runtime) is { } arrow)
            {
                arrow.target = next;
            }

            SetAnimatorEnabled(next, true);
        }
        else
        {
            Broken(zone, $"no checkpoint {i} after it");
        }

        SetActive(dm?.checkPoint, true);
    }

    /// <summary>
    /// Slows the car for a turn notice by letting go of the accelerator and raising the drag, then
    /// opens the notice with its sign. The hand hint appears only while handIndication is false.
    /// </summary>
    private void EnterTurn(DrivingManager dm, SceneObject zone, messageHolder? data)
    {
        if (dm.gasButton?.GetComponent<PedalButton>() is { } gas)
        {
            gas.Pressing = false;
        }

        DisableBox(zone);
        if (CarBody is { } body)
        {
            body.Drag = 3f;
        }

        OpenNotice(dm, data, withSign: true);
        if (!dm.handIndication)
        {
            SetActive(data?.handAnm, true);
        }

        if (dm.Layout is { TurnNoticeWaitsForIndicator: true })
        {
            dm.isAfterNotifaction = true;
        }

        dm.CallClose_Notifaction();
        Sound?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
    }

    private void EnterLightBrake(DrivingManager dm, SceneObject zone, messageHolder? data)
    {
        Log.Info(zone.Name);
        var light = zone.GetComponent<TrafficLightHolder>();
        // Passes only with the red lamp active and a speed strictly below 5: 4.9 counts, 5 does
        // not. A zone without a light holder also ends here.
        if (light?.red is not { ActiveInHierarchy: true } || !(Speed < 5f))
        {
            return; // stays live and judges again on the next entry
        }

        DisableBox(zone);
        dm.tmpSign = data?.signImage ?? "";
        // A level without a pedestrian skips the walk but still goes on to the steps below.
        if (Level?.girl is { } girl)
        {
            girl.GetComponent<Animator>()?.SetTrigger("walk");
            StartWalk(girl);
        }

        if (CarBody is { } body)
        {
            body.Drag = 5f;
        }

        SetActive(Level?.stopTraffic, true);
        SetActive(dm.drvCanves, false);
        SetActive(dm.controllButtons, false);
    }

    private void EnterStop(DrivingManager dm, SceneObject zone, messageHolder? data)
    {
        OpenNotice(dm, data, withSign: false);
        if (CarBody is { } body)
        {
            body.Drag = 4f;
        }

        DisableBox(zone);
        dm.tmpSign = data?.signImage ?? "";
        SetActive(dm.InstructionView?.Extra, true);
        // While this is true, AutoDrive presses the accelerator again every frame, which would
        // work against the stop.
        dm.autoDrive = false;
        // Must follow the drag of 4 set above, so that the value from BrakeBtn is the one that
        // remains.
        if (dm.Layout is { StopNoticeBrakes: true })
        {
            dm.isStop = true;
            dm.BrakeBtn(); // drag 0.09: the first lesson's car is not slowed
        }

        // At night the light button is what the driver must find, so it is animated and the Extra
        // view shown a moment ago is hidden again.
        if (dm.Layout is { IsNight: true })
        {
            SetAnimatorEnabled(dm.lightBtn, true);
            dm.isStop = true;
            if (!dm.handIndication)
            {
                SetActive(dm.lightBtn?.Child(1), true);
            }

            SetActive(dm.InstructionView?.Extra, false);
        }

        HoldHandBrake(dm);
        dm.CallClose_Notifaction();
    }

    /// <summary>
    /// Stops the car as EnterStop does, with drag and hand brake, but starts the rain on the
    /// player's car and draws attention to the wiper button.
    /// </summary>
    private void EnterRain(DrivingManager dm, SceneObject zone, messageHolder? data)
    {
        OpenNotice(dm, data, withSign: false);
        if (CarBody is { } body)
        {
            body.Drag = 4f;
        }

        DisableBox(zone);
        SetActive(dm.wiperBtn?.Child(1), true);
        SetActive(dm.playerCar?.GetComponent<PlayerHolder>()?.rainParticle, true);
        SetActive(dm.InstructionView?.Extra, true);
        HoldHandBrake(dm);
        SetAnimatorEnabled(dm.wiperBtn, true);
        dm.CallClose_Notifaction();
    }
}
