/*
 * Runs the same cabin checks against both schools: the gear lever, the indicators and the camera
 * button. SchoolCabin.Open starts the lesson and its engine, the tests click buttons by name, and
 * the results are read from the car, the holder's lamps, the button pictures and the sound
 * sources. Where the schools differ, the theory row or the cabin's own list of views carries the
 * difference.
 */
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Parking;

namespace Lanewise.Tests.Lesson;

/// <summary>The gear lever and the indicators, pressed through the real buttons of both schools' cabins.</summary>
public class SharedCabinTests
{
    [Theory]
    [InlineData("driving")]
    [InlineData("parking")]
    public void The_gear_lever_shifts_into_reverse_and_back_with_its_knob_its_sound_and_the_reverse_views(string school)
    {
        using var cabin = SchoolCabin.Open(school);
        var knob = cabin.GearLever.Child(0)!.GetComponent<UiRect>()!;
        var effects = cabin.Sound.SfxAudioSource!;
        // Plays are counted from here, so sounds made while the lesson and engine started do not
        // matter. Each shift must then add exactly one.
        int plays = effects.PlayCount;

        cabin.Host.Click("GearControl");
        Assert.True(cabin.Reversing());
        Assert.True(cabin.Car.IsReversing);
        Assert.Equal(CabinButtons.KnobReverse, knob.Offset);
        Assert.Equal(plays + 1, effects.PlayCount);
        Assert.Same(cabin.Sound.gearShift, effects.Clip);
        // In the driving school the list is empty and this passes without checking anything; the
        // parking school's cameras are what it tests. The name is passed so that a failure tells
        // which view was wrong.
        Assert.All(cabin.ReverseViews, v => Assert.True(v.ActiveSelf, v.Name));

        cabin.Host.Click("GearControl");
        Assert.False(cabin.Reversing());
        Assert.False(cabin.Car.IsReversing);
        Assert.Equal(CabinButtons.KnobForward, knob.Offset);
        Assert.Equal(plays + 2, effects.PlayCount);
        Assert.All(cabin.ReverseViews, v => Assert.False(v.ActiveSelf, v.Name));
    }

    [Theory]
    [InlineData("driving")]
    [InlineData("parking")]
    public void Only_one_indicator_blinks_at_a_time_and_the_tick_stops_with_the_last_one(string school)
    {
        using var cabin = SchoolCabin.Open(school);
        var ticking = cabin.Sound.SfxIndicatorAudioSource!;
        var holder = cabin.Holder;

        // the button pressed, then which sides are on and whether the tick plays
        var steps = new (string Button, bool Left, bool Right, bool Ticking)[]
        {
            ("LeftIndecatorButton", true, false, true),
            ("RightIndecatorButton", false, true, true),
            ("RightIndecatorButton", false, false, false),
        };
        // The steps build on each other and must keep their order. Left goes on from rest, right
        // then takes over from left without a press to cancel it, and pressing right again turns
        // the last one off.
        foreach (var (button, left, right, tick) in steps)
        {
            cabin.Host.Click(button);
            Assert.Equal((left, right), cabin.Indicators());
            // A lamp blinks by its animator, so an enabled animator stands for an indicator that
            // is on. The manager's flags, the lamps and the button colours must all agree.
            Assert.Equal(left, holder.leftIndecator!.GetComponent<Animator>()!.Enabled);
            Assert.Equal(right, holder.rightIndecator!.GetComponent<Animator>()!.Enabled);
            Assert.Equal(left ? cabin.LitColor : Color.White, Icon(cabin.Host, "LeftIndecatorButton"));
            Assert.Equal(right ? cabin.LitColor : Color.White, Icon(cabin.Host, "RightIndecatorButton"));
            Assert.Equal(tick, ticking.IsPlaying);
            // The tick's clip stays assigned after the last indicator goes off. Silence comes from
            // stopping the source, not from clearing its clip.
            Assert.Same(cabin.Sound.indicator, ticking.Clip);
            Assert.False(cabin.Host.Find(button).Child(1)!.ActiveSelf, "the pressed button's hint stays up");
        }
    }

    // Into the cockpit the arrow moves where the driver sees it; only the driving school puts it back on the way out.
    [Theory]
    [InlineData("driving", true)]
    [InlineData("parking", false)]
    public void The_camera_button_switches_views_and_moves_the_guidance_arrow(string school, bool arrowBack)
    {
        using var cabin = SchoolCabin.Open(school);
        var vehicles = VehicleSettings.Of(cabin.Host.Runtime);
        var holder = cabin.Holder;
        var arrow = holder.arrow!;
        var effects = cabin.Sound.SfxAudioSource!;
        int plays = effects.PlayCount;

        cabin.Host.Click("CameraBtn");
        // The first press goes into the cockpit without orbiting and the second returns to third
        // person, so two presses complete the round.
        Assert.Equal(CameraMode.Cockpit, vehicles.CameraMode);
        Assert.False(vehicles.CockpitOrbit);
        Assert.Equal(holder.frontViewpos, arrow.LocalPosition);

        cabin.Host.Click("CameraBtn");
        Assert.Equal(CameraMode.ThirdPerson, vehicles.CameraMode);
        // Parking leaves the arrow at the cockpit position even in third person, so expecting
        // currentpos there would fail.
        Assert.Equal(arrowBack ? holder.currentpos : holder.frontViewpos, arrow.LocalPosition);
        Assert.Equal(plays + 2, effects.PlayCount);
        Assert.Same(cabin.Sound.click, effects.Clip);
    }

    /// <summary>
    /// The button's first child is the picture that takes the lit colour; the second child is the
    /// hint.
    /// </summary>
    private static Color Icon(TestHost host, string button) => host.Find(button).Child(0)!.GetComponent<UiImage>()!.Color;
}
