using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.FreeRoam.Stunt;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Rules;
using Lanewise.Game.Shared.Ui;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.City;

/// <summary>
/// The free city's PRACTICE switch (the display's button, or P): while on, the referee judges the free drive
/// by the lessons' rules where the town has them: each traffic light crossed (green +40, red −50), the town's
/// 40 km/h limit (over it for 2 s, once per block), and traffic cars hit over 10 km/h. Each judgement shows its
/// notice and is kept; switching off (or leaving the town) writes them as a "practice" report in the data
/// folder, as a lesson's are. No coins change hands: practice pays nothing and costs nothing. The race and
/// the stunt course switch it off when they start.
/// </summary>
public sealed class PracticeDrive : Component
{
    public const string ReportKind = "practice";

    /// <summary>Seconds a judgement's notice stays up.</summary>
    public const float NoticeSeconds = 2.5f;

    /// <summary>Seconds a notice stays before a judgement that came just after it takes its place.</summary>
    public const float ReadSeconds = 1.5f;

    /// <summary>Half the length of the player's car, from its centre to the front bumper, metres.</summary>
    public const float HalfLength = 2.3f;

    private const float HitGuardSeconds = 1f;

    private readonly OverSpeedTimer _speed = new();
    private RunRecorder? _run;
    private Lane? _lane;
    private float _front;
    private SceneObject? _lastHit;
    private double _lastHitAt;

    public gameManager? Manager { get; init; }

    /// <summary>The notice label and the button's plate (coloured while on).</summary>
    public UiText? Notice { get; init; }

    public UiImage? Plate { get; init; }

    public bool On { get; private set; }

    /// <summary>The judgements of the practice run under way (empty while off).</summary>
    public IReadOnlyList<Judgement> Judgements => _run?.Judgements.All ?? [];

    public static PracticeDrive? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<PracticeDrive>() is { } found && !found.Object.IsDestroyed ? found : null;

    /// <summary>Adds the switch to the free city: its button on the display, its notice, P on the keyboard and the hit watch on each car.</summary>
    public static PracticeDrive Build(DriveWorld world, gameManager gm)
    {
        var main = world.Hud.Main;
        PracticeDrive? practice = null;
        var button = ColourButton.Build(main, "PracticeButton", "PRACTICE", UiBuild.TopLeft, new Vector2(330, 52), new Vector2(200, 60), () => practice?.Toggle());
        var notice = UiBuild.Label(main, "PracticeNotice", "", 44, UiBuild.Top, new Vector2(0, 150), new Vector2(1100, 64), bold: true);
        notice.Shadow = true;
        notice.Object.SetActive(false);
        var holder = world.Scene.Add("PracticeDrive");
        practice = holder.AddComponent(new PracticeDrive { Manager = gm, Notice = notice, Plate = button.Child(0)?.GetComponent<UiImage>() });
        world.Keys.Practice = practice.Toggle;
        foreach (var car in world.Cars)
        {
            car.AddComponent(new PracticeHits());
        }

        return practice;
    }

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    protected override void OnDisabled() => SwitchOff(LessonReports.Left);

    /// <summary>The button and P: on, or off with the run reported.</summary>
    public void Toggle()
    {
        if (On)
        {
            SwitchOff(LessonReports.Finished);
        }
        else if (!CourseRunning)
        {
            On = true;
            _run = new RunRecorder(ReportKind);
            _run.Begin(Runtime);
            _speed.NewStretch();
            _lane = null;
            Colour(gameManager.Selected);
        }
    }

    /// <summary>Ends the practice run, if one is on, and queues its report ending in <paramref name="result"/>.</summary>
    public void SwitchOff(string result)
    {
        if (!On)
        {
            return;
        }

        On = false;
        _run?.Report(0, result, 0);
        _run = null;
        Colour(gameManager.Unselected);
        _waiting.Clear();
        Notice?.Object.SetActive(false);
    }

    private bool CourseRunning => racemanager.LiveIn(Runtime) is { Running: true } || AbovecityStuntmanager.LiveIn(Runtime) is { OnCourse: true };

    protected override void OnPhysicsStep()
    {
        if (!On)
        {
            return;
        }

        if (CourseRunning)
        {
            SwitchOff(LessonReports.Left);
            return;
        }

        if (Manager?.PlayerCar is { } car && TrafficNetwork.LiveIn(Runtime) is { } network)
        {
            Judge(car, network, Time.Delta);
        }
    }

    private void Judge(CarController car, TrafficNetwork network, float dt)
    {
        float kmh = MathF.Abs(car.SpeedKmh);
        if (_speed.Drive(kmh, RoadRules.TownLimit, dt))
        {
            Judged(RuleScores.OverSpeed, new Evidence($"{Kmh(kmh)} for {_speed.OverSeconds.ToString("0.0", CultureInfo.InvariantCulture)} s",
                string.Create(CultureInfo.InvariantCulture, $"limit {RoadRules.TownLimit:0} km/h: over it for {RoadRules.OverForSeconds:0} s")));
        }

        var o = car.Object;
        if (RoadLanes.Under(network.Graph, o.Position, o.Forward) is not var (lane, along))
        {
            _lane = null;
            return;
        }

        float front = along + HalfLength;
        if (lane != _lane)
        {
            _speed.NewStretch(); // each block is judged on its own
            _lane = lane;
        }
        else if (lane.ToIntersection >= 0 && _front < lane.Length && front >= lane.Length)
        {
            var state = network.StateOf(lane.ToIntersection, lane.ToRoad);
            string zone = $"{IntersectionNode.NameOf(lane.ToIntersection)} road {lane.ToRoad}";
            switch (RoadRules.Light(state == SignalState.Red, state == SignalState.Green))
            {
                case LightVerdict.Run:
                    Judged(RuleScores.LightRun, new Evidence("red at the line", RoadRules.LightThreshold, zone));
                    break;
                case LightVerdict.Followed:
                    Judged(RuleScores.LightFollowed, new Evidence("green at the line", RoadRules.LightThreshold, zone));
                    break;
            }
        }

        _front = front;
    }

    /// <summary>The player's car hit traffic car <paramref name="other"/> at <paramref name="kmh"/>: over 10 km/h it counts (once a second per car).</summary>
    public void HitTraffic(SceneObject other, float kmh)
    {
        kmh = MathF.Abs(kmh);
        if (!On || !RoadRules.HitCounts(kmh) || (other == _lastHit && Time.Now - _lastHitAt < HitGuardSeconds))
        {
            return;
        }

        _lastHit = other;
        _lastHitAt = Time.Now;
        Judged(RuleScores.CarHit, new Evidence($"{Kmh(kmh)} into {other.Name}", "a traffic car hit over 10 km/h", other.Name));
    }

    private void Judged(ScoreRule rule, Evidence why)
    {
        _run?.Record(rule, why, Manager?.PlayerCar?.Object);
        bool kept = rule.Coins >= 0;
        // A notice that has only just come up is read to the end first: the new one waits its turn.
        if (Notice is { Object.ActiveSelf: true } && Time.Now - _shownAt < ReadSeconds)
        {
            _waiting.Enqueue((rule.Text.Trim(), kept));
        }
        else
        {
            Show(rule.Text.Trim(), kept);
        }

        SoundManager.LiveIn(Runtime)?.PlaySingleSFX(kept ? SoundType.followRule : SoundType.brakerule);
    }

    private void Show(string text, bool kept)
    {
        if (Notice == null)
        {
            return;
        }

        Notice.Text = text;
        Notice.Color = kept ? Theme.Go : Theme.Stop;
        Notice.Object.SetActive(true);
        _shownAt = Time.Now;
        CallLater(nameof(HideNotice), NoticeSeconds);
    }

    protected override void OnFrame()
    {
        if (_waiting.Count > 0 && Time.Now - _shownAt >= ReadSeconds)
        {
            var (text, kept) = _waiting.Dequeue();
            Show(text, kept);
        }
    }

    // A later notice's own close runs after this one's, so only the last one's timing matters.
    private void HideNotice()
    {
        if (Notice != null && _waiting.Count == 0 && Time.Now - _shownAt >= NoticeSeconds - 0.05)
        {
            Notice.Object.SetActive(false);
        }
    }

    private double _shownAt;
    private readonly Queue<(string Text, bool Kept)> _waiting = new();

    private void Colour(Color colour)
    {
        if (Plate != null)
        {
            Plate.Color = colour;
        }
    }

    private static string Kmh(float kmh) => kmh.ToString("0.0", CultureInfo.InvariantCulture) + " km/h";
}
