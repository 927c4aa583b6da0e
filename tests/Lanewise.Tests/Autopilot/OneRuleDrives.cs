using Lanewise.Engine.Animation;
using Lanewise.Engine.Audio;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Tests.Hosting;
using Xunit.Abstractions;

namespace Lanewise.Tests.Autopilot;

/// <summary>
/// One rule broken, one penalty: the instructor drives a lesson that has the rule, breaks it once and keeps
/// every other rule. The learner sees exactly that penalty (its notice in red with the sad face, its sound,
/// its coins, a star out and the meter lowered where the rule does that), the notice goes at its time, every
/// instruction card that closes lets time run, and the lesson still finishes with the penalty in its report.
/// The drives are dealt out over the classes below so they run side by side.
/// </summary>
public abstract class OneRuleDrives(ITestOutputHelper output)
{
    /// <summary>What the learner saw and heard at the moment of a penalty.</summary>
    private sealed record Moment(float At, bool Shown, bool Red, string Face, bool Played, float FillDrop, int StarsBefore, int StarsAfter, bool Warning);

    /// <param name="rule">The rule's name in <see cref="SchoolRules"/>.</param>
    /// <param name="clip">
    /// The sound heard, a clip of the sound service (null: the channel's last clip replays); <paramref name="race"/>:
    /// on its race channel, otherwise its effects channel.
    /// </param>
    /// <param name="closeAfter">Seconds until the notice goes.</param>
    /// <param name="meter">Whether the rule puts out a star and lowers the violation meter.</param>
    /// <param name="redAtLeg">When set, the watched light at the end of that leg is held red once the lesson is under way, with the traffic off.</param>
    protected void BreakOnce(int levelID, Carelessness careless, string rule, string? clip, bool race, float closeAfter, bool meter, int? redAtLeg = null)
    {
        var expected = SchoolRules.All.Single(r => r.Name == rule);
        var moments = new List<Moment>();
        float? closedAfter = null;
        bool redLampShown = false;
        int coins = int.MinValue, plays = 0, stars = 0, cards = 0;
        float fill = 1f;
        bool card = false;
        bool held = redAtLeg == null;
        var run = InstructorRun.Drive(levelID, careless | Carelessness.Once, (host, dm) =>
        {
            if (!held && dm.isEngine)
            {
                held = true;
                dm.trafficHolder?.SetActive(false); // no queue forms at the light held red
                HoldRed(levelID, redAtLeg!.Value);
            }

            var sound = LessonSound.In(host.Runtime)!;
            AudioSource channel = (race ? sound.RaceAudioSource : sound.SfxAudioSource)!;
            int now = host.Runtime.Preferences.GetInt(Game.Shared.PrefKeys.totalCoins);
            float t = (float)host.Runtime.Time.Now;
            if (coins != int.MinValue && now < coins)
            {
                bool played = channel.PlayCount > plays && (clip == null || channel.Clip == typeof(SoundManager).GetField(clip)!.GetValue(sound));
                moments.Add(new Moment(t, dm.statusNotifaction!.ActiveSelf, dm.statusText!.Color == DrivingManager.NoticeRed, dm.StatusView!.Face!.Picture, played, fill - dm.fillerImage!.Fill, stars, dm.starCount, dm.warningPanel!.ActiveSelf));
            }
            else if (moments.Count == 1 && closedAfter == null && !dm.statusNotifaction!.ActiveSelf)
            {
                closedAfter = t - moments[0].At;
            }

            // An instruction card that closes lets time run again.
            bool open = dm.notifactionImage!.ActiveSelf;
            if (card && !open)
            {
                cards++;
                Assert.Equal(1f, host.Runtime.Time.Scale);
            }

            card = open;
            redLampShown |= dm.signal!.ActiveInHierarchy && dm.red!.ActiveSelf;
            coins = now;
            plays = channel.PlayCount;
            stars = dm.starCount;
            fill = dm.fillerImage!.Fill;
        });
        output.WriteLine($"lesson {levelID} {careless}: {run.Delta:+0;-0} coins, {run.Where}; penalties {string.Join(" | ", run.Penalties)}; notices {string.Join(" | ", run.Notices)}; {cards} cards closed");

        Assert.True(run.Finished, run.Where);
        Assert.Equal([expected.Text], run.Penalties);
        var moment = Assert.Single(moments);
        Assert.True(moment.Shown, "the penalty's notice was not on screen");
        Assert.True(moment.Red, "the penalty's notice was not red");
        Assert.True(moment.Played, $"{clip ?? "the race channel"} was not heard with the penalty");
        Assert.Equal(Game.Shared.Art.HudPictures.SadEmoji, moment.Face);
        Assert.Equal(meter ? 0.01f : 0f, moment.FillDrop, 3);
        Assert.Equal(meter, moment.Warning);
        Assert.Equal(meter ? Math.Max(0, moment.StarsBefore - 1) : moment.StarsBefore, moment.StarsAfter);
        Assert.NotNull(closedAfter);
        Assert.InRange(closedAfter!.Value, 0.05f, closeAfter + 0.1f);
        if (rule == SchoolRules.LightRun.Name)
        {
            Assert.True(redLampShown, "the display's red lamp was never lit while the panel showed");
        }

        // The report keeps it, with what was measured, and the coins it moved.
        var report = Assert.NotNull(run.Report);
        Assert.Equal(LessonReports.Finished, report.GetProperty("result").GetString());
        Assert.Equal(run.Delta, report.GetProperty("coins").GetInt32());
        var penalty = Assert.Single(report.GetProperty("judgements").EnumerateArray(), j => j.GetProperty("coins").GetInt32() < 0);
        Assert.Equal(rule, penalty.GetProperty("rule").GetString());
        Assert.Equal(expected.Text, penalty.GetProperty("text").GetString());
        Assert.Equal(expected.Coins, penalty.GetProperty("coins").GetInt32());
        Assert.NotEqual("", penalty.GetProperty("measured").GetString());
    }

    // The cross road of the junction at the end of leg <paramref name="leg"/> turns green for good, so the learner's stays red.
    private static void HoldRed(int levelID, int leg)
    {
        var layout = Game.School.Layouts.LessonLayouts.For(levelID)!;
        var network = Lanewise.Packages.traffic.TrafficNetwork.Instance!;
        var place = Game.School.Layouts.RoutePlace.Resolve(network.Graph, layout.Route, Game.School.Layouts.RoutePoint.BeforeJunction(leg, 3f))!.Value;
        Assert.True(network.SwitchToGreenForGood(network.Graph.Intersections[place.Lane.ToIntersection].Name, (place.Lane.ToRoad + 1) % Lanewise.Packages.traffic.RoadGraph.RoadCount));
    }

    /// <summary>
    /// A rule the lesson teaches but the referee does not score: the card says what to do and points at the
    /// button, the learner ignores it, and the lesson finishes with no penalty.
    /// </summary>
    protected void IgnoreTheCard(int levelID, Carelessness careless, string text, Func<DrivingManager, Lanewise.Engine.Core.SceneObject?> button, Func<DrivingManager, bool> stillOff)
    {
        string? shown = null;
        bool pulsed = false, hinted = false, off = false;
        var run = InstructorRun.Drive(levelID, careless, (host, dm) =>
        {
            if (dm.notifactionImage!.ActiveSelf && dm.InstructionView?.Text?.Text == text)
            {
                shown = text;
                pulsed |= button(dm)?.GetComponent<Animator>() is { Enabled: true };
                hinted |= button(dm)?.Child(1) is { ActiveSelf: true } || dm.handIndication; // the hand is for a learner who has not used a hinted button yet
            }

            off = stillOff(dm);
        });
        output.WriteLine($"lesson {levelID} {careless}: {run.Delta:+0;-0} coins, {run.Where}; notices {string.Join(" | ", run.Notices)}");

        Assert.True(run.Finished, run.Where);
        Assert.Equal(text, shown);
        Assert.True(pulsed, "the button did not pulse while the card showed");
        Assert.True(hinted, "the pointing hand was not shown on the button");
        Assert.Empty(run.Penalties);
        var report = Assert.NotNull(run.Report);
        Assert.DoesNotContain(report.GetProperty("judgements").EnumerateArray(), j => j.GetProperty("coins").GetInt32() < 0);
        Assert.True(off, "the instructor switched it on after all");
    }
}

public sealed class OneRuleDrivesLights(ITestOutputHelper output) : OneRuleDrives(output)
{
    [Theory]
    [InlineData(0, Carelessness.RunRedLights, "traffic-light-red", "brakeRuleClip", false, 2f, true)]
    [InlineData(4, Carelessness.SkipStops, "stop-line-missed", "brakeRuleClip", false, 3f, true)]
    [InlineData(5, Carelessness.SkipStops, "give-way-missed", "brakeRuleClip", false, 2f, true)]
    public void Breaking_one_rule_once_costs_exactly_its_penalty(int levelID, Carelessness careless, string rule, string? clip, bool race, float closeAfter, bool meter) =>
        BreakOnce(levelID, careless, rule, clip, race, closeAfter, meter);

    /// <summary>Over the zebra crossing on red, too fast for the walker to step out: the light's penalty.</summary>
    [Fact]
    public void Driving_over_the_zebra_on_red_costs_the_red_light() =>
        BreakOnce(7, Carelessness.RunRedLights, SchoolRules.LightRun.Name, "brakeRuleClip", false, 2f, true, redAtLeg: 1);
}

public sealed class OneRuleDrivesRoad(ITestOutputHelper output) : OneRuleDrives(output)
{
    [Theory]
    [InlineData(3, Carelessness.Speeding, "over-speed", "brakeRuleClip", false, 3f, true)]
    [InlineData(2, Carelessness.CrossLine, "double-line", "brakeRuleClip", false, 3f, true)]
    [InlineData(22, Carelessness.StandInNoStopping, "no-stopping", "brakeRuleClip", false, 3f, true)]
    public void Breaking_one_rule_once_costs_exactly_its_penalty(int levelID, Carelessness careless, string rule, string? clip, bool race, float closeAfter, bool meter) =>
        BreakOnce(levelID, careless, rule, clip, race, closeAfter, meter);
}

public sealed class OneRuleDrivesCabin(ITestOutputHelper output) : OneRuleDrives(output)
{
    [Theory]
    [InlineData(1, Carelessness.NoIndicator, "left-indicator-missed", "brakeRuleClip", false, 3f, true)]
    [InlineData(10, Carelessness.WrongIndicator, "right-indicator-missed", "brakeRuleClip", false, 3f, true)]
    [InlineData(4, Carelessness.NoSeatBelt, "seat-belt-open", null, true, 3f, false)] // the race channel has no clip of its own for it
    public void Breaking_one_rule_once_costs_exactly_its_penalty(int levelID, Carelessness careless, string rule, string? clip, bool race, float closeAfter, bool meter) =>
        BreakOnce(levelID, careless, rule, clip, race, closeAfter, meter);
}

public sealed class OneRuleDrivesTaught(ITestOutputHelper output) : OneRuleDrives(output)
{
    [Fact]
    public void Driving_the_night_lesson_without_head_lights_is_shown_the_button_but_costs_nothing() =>
        IgnoreTheCard(6, Carelessness.NoHeadLights, "It is dark. Switch on the head-lights.", dm => dm.lightBtn,
            dm => dm.playerCar?.GetComponent<PlayerLight>() is { frontLight: false });

    [Fact]
    public void Driving_the_rain_lesson_without_wipers_is_shown_the_button_but_costs_nothing() =>
        IgnoreTheCard(11, Carelessness.NoWipers, "It is raining. Switch on the wipers.", dm => dm.wiperBtn, dm => !dm.isWiper);
}
