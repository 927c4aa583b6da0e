/*
 * Steps through the walk-in on a car without the camera flight: unlocking, staged cameras, the
 * walk to the door, boarding behind a black screen, and the hand-over to the driving view. The
 * skip tests play one scene to its end, cut a second one short, and compare the two EndState
 * strings. A last test covers Walk, the pedestrian crossing, which reaches its road block through
 * the static LevelHolder.Instance. Simulated time moves only when a test advances its host, so the
 * checks depend on the order and length of those advances.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Rendering;
using Lanewise.Game.School.Intro;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Driver;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Cutscene;

public sealed class WalkInTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the game's own car model
    public void Walk_in_unlocks_the_car_cuts_the_cameras_boards_the_driver_and_hands_over(bool gameCar)
    {
        var s = CutsceneScene.Start(withFlight: false, gameCar: gameCar);
        var w = s.WalkIn;
        var figure = w.character!;
        var blink = s.Holder.leftIndecator!.GetComponent<Animator>()!;
        s.Host.RunFrames(2);
        Assert.True(w.carOpeningSound!.ActiveSelf);
        Assert.True(blink.Enabled);
        Assert.Same(w.vCamera1!.GetComponent<CameraView>(), CameraView.Main(s.Host.Runtime));
        Assert.Equal("Idle", figure.GetComponent<Animator>()!.CurrentState);

        // About one second in, the second camera takes over; about two seconds in, the lamps stop
        // and the figure starts walking.
        s.Host.Advance(1f);
        Assert.Same(w.vCamera2!.GetComponent<CameraView>(), CameraView.Main(s.Host.Runtime));
        s.Host.Advance(1f);
        Assert.False(blink.Enabled);
        Assert.False(s.Holder.leftIndecator!.Child(0)!.ActiveSelf); // back to its unlit rest pose
        Assert.True(w.isCheck);
        Assert.Equal("Walk", figure.GetComponent<Animator>()!.CurrentState);

        // The walk is a straight line at 2 units a second.
        var before = figure.Position;
        s.Host.Advance(0.5f);
        // Half a second at 2 units a second is 1 unit. The margin of 0.05 is one and a half frames
        // of walking at 60 frames a second.
        Assert.InRange(Vector3.Distance(before, figure.Position), 0.95f, 1.05f);

        // The target changes to target2 when the figure reaches the door zone, so this waits for
        // boarding to begin. By then the figure's visible child is hidden, the third camera is
        // live and the door is opening.
        Assert.True(s.Host.RunUntil(() => w.target == w.target2, 10f));
        Assert.False(figure.Child(0)!.ActiveSelf);
        Assert.Same(w.vCamera3!.GetComponent<CameraView>(), CameraView.Main(s.Host.Runtime));
        Assert.Equal("Open", w.door!.GetComponent<Animator>()!.CurrentState);

        // The blink: black after about half a second, clear again after about another half; objective only then.
        Assert.True(s.Host.RunUntil(() => w.screenFade!.Color.A >= 1f, 1f));
        Assert.False(s.Manager.objectivePanel!.ActiveSelf);
        Assert.True(s.Host.RunUntil(() => s.Manager.objectivePanel!.ActiveSelf, 1f));
        Assert.True(w.screenFade!.Color.A <= 0f);

        Assert.True(s.Holder.driver!.ActiveSelf);
        Assert.False(s.Holder.walkDriver!.ActiveSelf);
        Assert.Same(s.DrivingView, CameraView.Main(s.Host.Runtime));
        Assert.Equal(47f, VehicleSettings.Of(s.Host.Runtime).MinThirdPersonFieldOfView);
    }

    [Fact]
    public void Door_zone_fires_once()
    {
        var s = CutsceneScene.Start(withFlight: false);
        var w = s.WalkIn;
        // The zone has to fire once by itself first; its collider is then expected to be off.
        Assert.True(s.Host.RunUntil(() => w.target == w.target2, 10f));
        var zone = w.Object.FindDescendant("DoorZone")!.GetComponent<Lanewise.Engine.Physics.BoxCollider>()!;
        Assert.False(zone.Enabled);

        // Walk the figure back through the door: nothing happens a second time.
        w.target = w.target2 = zone.Object;
        w.isCheck = true;
        s.Host.RunFrames(3);
        Assert.Same(zone.Object, w.target);
    }

    [Theory]
    [InlineData(0.5f)] // unlocking
    [InlineData(1.5f)] // second staged camera
    [InlineData(3.2f)] // walking to the door
    [InlineData(4.9f)] // boarding, screen going black
    public void Skip_mid_way_reaches_the_same_end_state(float skipAfter)
    {
        var finished = CutsceneScene.Start(withFlight: false);
        Assert.True(finished.Host.RunUntil(() => finished.Manager.objectivePanel!.ActiveSelf, 20f));
        // Both runs get two more frames after the hand-over, so that changes which take effect a
        // frame later are included in the comparison.
        finished.Host.RunFrames(2);

        var skipped = CutsceneScene.Start(withFlight: false);
        skipped.Host.Advance(skipAfter);
        // Guards the test: if the walk-in had already ended by skipAfter, the skip would have
        // nothing to cut short and the comparison would prove nothing. The latest case, 4.9 s,
        // lies closest to that limit.
        Assert.True(skipped.Holder.walkDriver!.ActiveSelf);
        skipped.Manager.Skip_fun();
        skipped.Host.RunFrames(2);

        Assert.Equal(finished.EndState(), skipped.EndState());
    }

    [Fact]
    public void Skip_in_the_flight_matches_a_full_intro()
    {
        var full = CutsceneScene.Start();
        Assert.True(full.Host.RunUntil(() => full.Manager.objectivePanel!.ActiveSelf, 40f));
        full.Host.RunFrames(2);

        var skipped = CutsceneScene.Start();
        skipped.Host.Advance(2f);
        // The flight waits one second before moving, so at 2 s it is under way. EndState also
        // reports whether the flight object is active, so the skip has to switch that off too.
        Assert.True(skipped.Flight.startAnim, "the flight had not begun");
        skipped.Manager.Skip_fun();
        skipped.Host.RunFrames(2);

        Assert.Equal(full.EndState(), skipped.EndState());
    }

    [Fact]
    public void Skip_after_the_flight_matches_a_full_intro()
    {
        var full = CutsceneScene.Start();
        Assert.True(full.Host.RunUntil(() => full.Manager.objectivePanel!.ActiveSelf, 40f));
        full.Host.RunFrames(2);

        var skipped = CutsceneScene.Start();
        // The walk-in becomes active only once the flight has landed, so the further 1.2 s places
        // the skip inside the walk-in, whatever the flight's length.
        Assert.True(skipped.Host.RunUntil(() => skipped.Holder.walkDriver!.ActiveSelf, 40f));
        skipped.Host.Advance(1.2f);
        skipped.Manager.Skip_fun();
        skipped.Host.RunFrames(2);

        Assert.Equal(full.EndState(), skipped.EndState());
    }

    [Fact]
    public void Pedestrian_crosses_then_gives_the_controls_back()
    {
        var s = CutsceneScene.Start(withFlight: false);
        var blocker = new Lanewise.Engine.Core.SceneObject("StopTraffic");
        var girl = DriverFigure.BuildWalker("girl", new Color(0.8f, 0.3f, 0.5f));
        var far = new Lanewise.Engine.Core.SceneObject("FarSide");
        far.LocalPosition = new Vector3(3, 0, 0);
        var walk = girl.AddComponent(new Walk { target = far });
        // Ties the blocker to the current level layout, where the end of the crossing looks for
        // it; it is expected to be inactive afterwards.
        LevelHolder.Instance!.stopTraffic = blocker;
        s.Host.Runtime.Scenes.Active!.Add(blocker);
        s.Host.Runtime.Scenes.Active!.Add(far);
        s.Host.Runtime.Scenes.Active!.Add(girl);
        s.Host.RunFrames(2);
        Assert.Equal(Vector3.Zero, girl.Position); // stands until the referee's signal

        // The flag starts the movement and the trigger starts the animation; the test sets both,
        // as they are separate.
        walk.isCheck = true;
        girl.GetComponent<Animator>()!.SetTrigger("walk");
        s.Host.Advance(1f);
        // The figure covers 1.5 units in the first second, so the 3 units to the far side take
        // about two, well within the 3 s limit below.
        Assert.InRange(girl.Position.X, 1.45f, 1.55f);
        Assert.True(s.Host.RunUntil(() => !walk.isCheck, 3f));
        // One more frame lets the animator settle in Idle after the walk has cleared its flag.
        s.Host.RunFrames(1);
        Assert.Equal("Idle", girl.GetComponent<Animator>()!.CurrentState);
        Assert.False(blocker.ActiveSelf);
        // The scene builds the canvas and the buttons inactive, so finding them active shows they
        // were switched on during the run.
        Assert.True(s.Manager.drvCanves!.ActiveSelf);
        Assert.True(s.Manager.controllButtons!.ActiveSelf);
    }
}
