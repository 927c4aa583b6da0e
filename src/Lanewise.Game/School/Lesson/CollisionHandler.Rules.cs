/*
 * Binds zone tags to handlers in one static table that the class's stay and leave events consult
 * with the zone's object. Handlers get the referee as h and reach the lesson, level, sound and its
 * own watches through it, so what must outlast one event lives on the referee or its watches, not
 * in the table. Spoken, WithLesson and StayWithLesson build the recurring rule shapes. The lesson
 * is looked up at each event, and rules differ in what they still do without one.
 */
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;

using static Lanewise.Game.School.Lesson.ZoneParts;

namespace Lanewise.Game.School.Lesson;

// The referee's rules, one per zone tag: what entering, staying in and leaving each kind of zone does.
public sealed partial class CollisionHandler
{
    /// <summary>
    /// Built once for the class, so a handler must take its referee from h: a variable captured
    /// here would be shared by every car.
    /// </summary>
    private static readonly ZoneRuleTable<CollisionHandler> Rules = new ZoneRuleTable<CollisionHandler>()
        .Add(ZoneTags.Sensor, new()
        {
            Enter = (_, zone) => MoveBarriers(zone, "BoomBarrier", enable: true),
            Leave = (_, zone) => MoveBarriers(zone, "BoomBarrierDown", enable: false),
        })
        .Add(ZoneTags.DoubleCross, new()
        {
            Enter = (h, zone) =>
            {
                // The place is the parent's name, or the zone's own when it has no parent. Without
                // a live lesson no penalty falls, yet the sound and the switch-off below still
                // run.
                h.Manager?.Judge.CrossLine(new Evidence("the car on the centre line", "keep off the double line", zone.Parent?.Name ?? zone.Name));
                h.Sound?.PlayVoiceSFX(SoundType.touchLine);
                // The whole object goes off, not only its box, so staying on the line is not
                // charged again until something activates the zone.
                zone.SetActive(false);
            },
        })
        .Add(ZoneTags.Voice, Spoken(SoundType.turnLeft))
        .Add(ZoneTags.VoiceRight, Spoken(SoundType.turnRight))
        .Add(ZoneTags.VoiceUTurn, new()
        {
            Enter = (h, zone) =>
            {
                h.Sound?.PlayVoiceSFX(SoundType.takeU_Turn);
                DisableBox(zone);
                SetActive(h.Level?.beforeTurn, false);
                SetActive(h.Level?.afterTurn, true);
            },
        })
        .Add(ZoneTags.SignalOn, new() { Enter = (_, _) => TrafficNetwork.Instance?.SwitchToGreenForGood(5, 1) })
        .Add(ZoneTags.Inspection, new() { Enter = (_, zone) => SetActive(zone.Parent, false) })
        .Add(ZoneTags.InspectionCheck, new()
        {
            Enter = (h, zone) =>
            {
                SetActive(zone.Parent, false);
                h.Sound?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
            },
        })
        .Add(ZoneTags.Cross, new() { Enter = (h, _) => SetAnimatorEnabled(h.Level?.car, true) })
        .Add(ZoneTags.Cargo, new()
        {
            Enter = (h, zone) => SetMaterial(zone, h.Level?.cargoEnterMat),
            Leave = (h, zone) => SetMaterial(zone, h.Level?.cargoExitMat),
        })
        .Add(ZoneTags.Finish, new()
        {
            Enter = (_, zone) => ShowFinishFlag(zone, reached: true),
            Leave = (_, zone) => ShowFinishFlag(zone, reached: false),
        })
        .Add(ZoneTags.FinishLine, WithLesson((h, dm, zone) => FinishLine.Cross(dm, zone, h)))
        .Add(ZoneTags.CheckPoint, new() { Enter = (h, zone) => h.ReachCheckPoint(h.Manager, zone) })
        .Add(ZoneTags.Turn, WithLesson((h, dm, zone) => h.EnterTurn(dm, zone, Data(zone))))
        .Add(ZoneTags.CheckTurn, WithLesson((_, dm, zone) => TurnWatch.EnterCheck(dm, zone)))
        .Add(ZoneTags.InLine, new()
        {
            Enter = (h, zone) =>
            {
                h.tmpHitObj = zone;
                // The delayed call carries no argument, so the lane has to be in tmpHitObj first.
                // Another lane entered within the 1 s delay replaces it.
                h.CallLater(nameof(DoubleLine_fun), DoubleLineDelay);
            },
        })
        .Add(ZoneTags.Speedlimit, WithLesson((h, dm, zone) =>
        {
            if (h.Level is { } level)
            {
                // This is the same watch OnFrame drives, so a sign passed here bears on the
                // judging in later frames.
                h._speed.PassSign(dm, level, zone, Data(zone), h.Speed, h.Sound);
            }
        }))
        .Add(ZoneTags.LightBrake, WithLesson((h, dm, zone) => h.EnterLightBrake(dm, zone, Data(zone))))
        .Add(ZoneTags.Stop, WithLesson((h, dm, zone) => h.EnterStop(dm, zone, Data(zone))))
        .Add(ZoneTags.Coin, new() { Enter = (h, zone) => h.PickCoin(zone) })
        .Add(ZoneTags.Rain, WithLesson((h, dm, zone) => h.EnterRain(dm, zone, Data(zone))))
        .Add(ZoneTags.NotStop, new()
        {
            Enter = (h, zone) =>
            {
                // Comes before the lesson check, so the zone is used up even when no lesson is
                // live.
                DisableBox(zone);
                if (h.Manager is { } dm)
                {
                    StopLineWatch.PastStopLine(dm, zone, h.Speed);
                }
            },
        })
        .Add(ZoneTags.TrafficLight, new()
        {
            Enter = (h, _) => LightWatch.Entered(h.Manager),
            Stay = (h, zone) =>
            {
                if (h.Manager is { } dm)
                {
                    LightWatch.Waiting(dm, zone.GetComponent<TrafficLightHolder>());
                }
            },
            Leave = (h, zone) =>
            {
                if (h.Manager is { } dm)
                {
                    // Entered and Waiting are static, but leaving goes through the referee's own
                    // watch, which remembers the last light zone. It also needs the car's object,
                    // not just the zone.
                    h._lights.Left(dm, zone, h.Object);
                }
            },
        })
        .Add(ZoneTags.BoomBarrier, new() { Enter = (_, zone) => SetAnimatorEnabled(zone.Parent, true) })
        .Add(ZoneTags.CheckStop, StayWithLesson((h, dm, zone) => h._stops.AtStopLine(dm, zone, h.Speed)))
        .Add(ZoneTags.NotStopPoint, StayWithLesson((h, dm, zone) => h._stops.InNoStopping(dm, zone, h.Speed)))
        .Add(ZoneTags.GiveWay, StayWithLesson((h, dm, zone) => StopLineWatch.AtGiveWay(dm, zone, h.Speed)))
        .Add(ZoneTags.HillStart, StayWithLesson((h, dm, zone) => h._hill.OnClimb(dm, zone, h.Object, h.Speed)))
        .Add(ZoneTags.ExitTurn, new() { Leave = (h, zone) => TurnWatch.LeaveReward(h.Manager, zone, left: true) })
        .Add(ZoneTags.RightTurn, new() { Leave = (h, zone) => TurnWatch.LeaveReward(h.Manager, zone, left: false) });

    /// <summary>The tags the referee has a rule for (read by the content check).</summary>
    public static IEnumerable<string> RuleTags => Rules.Tags;

    /// <summary>
    /// Null when the zone carries no messageHolder; OpenNotice then shows an empty text and sign.
    /// </summary>
    private static messageHolder? Data(SceneObject zone) => zone.GetComponent<messageHolder>();

    // A spoken direction: plays once, then the zone's box switches off.
    private static ZoneRule<CollisionHandler> Spoken(SoundType line) => new()
    {
        Enter = (h, zone) =>
        {
            h.Sound?.PlayVoiceSFX(line);
            DisableBox(zone);
        },
    };

    // A stay rule that needs the running lesson; without one the zone does nothing.
    private static ZoneRule<CollisionHandler> StayWithLesson(Action<CollisionHandler, DrivingManager, SceneObject> stay) => new()
    {
        Stay = (h, zone) =>
        {
            // Checked again on each physics step, so judging stops as soon as the lesson is gone,
            // even with the car still inside.
            if (h.Manager is { } dm)
            {
                // The stop-line and no-stopping rules both arrive at the referee's single _stops
                // watch, so they share one step counter.
                stay(h, dm, zone);
            }
        },
    };

    // An enter rule that needs the running lesson; without one the zone does nothing.
    private static ZoneRule<CollisionHandler> WithLesson(Action<CollisionHandler, DrivingManager, SceneObject> enter) => new()
    {
        Enter = (h, zone) =>
        {
            if (h.Manager is { } dm)
            {
                // An Action drops any result: FinishLine.Cross returns false when the lesson had
                // already ended, and the finish rule ignores it.
                enter(h, dm, zone);
            }
        },
    };
}
