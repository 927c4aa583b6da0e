using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The driving lesson's judgements: each one shows its status notice, moves the coins, the stars and the
/// violation meter, and is kept as a <see cref="Judgement"/> with what was measured. At the end of the run
/// (finished, failed or left) the judgements are written to the data folder as the lesson's report.
/// </summary>
public sealed class LessonJudge
{
    /// <summary>The file name's first part of a driving lesson's report.</summary>
    public const string ReportKind = "lesson";

    private readonly DrivingManager _dm;
    private readonly RunRecorder _run = new(ReportKind);

    public LessonJudge(DrivingManager dm)
    {
        _dm = dm;
        Score = new ScoreLedger(() => dm.Runtime.Preferences);
    }

    /// <summary>Coins, the dashboard stars and the violation meter.</summary>
    public ScoreLedger Score { get; }

    /// <summary>This run's judgements in order.</summary>
    public JudgementLog Judgements => _run.Judgements;

    /// <summary>The game time the run began at; a judgement's time counts from here.</summary>
    public double StartedAt => _run.StartedAt;

    /// <summary>How the run ended ("finished", "failed", "left"), once its report is queued.</summary>
    public string? Result => _run.Result;

    private SoundManager? Sound => LessonSound.In(_dm.Runtime);

    /// <summary>
    /// The run starts now: judgement times count from here, and the report's coins from this balance. A game
    /// ended during the run (the window closed) reports it as left.
    /// </summary>
    public void Begin() => _run.Begin(_dm.Runtime, () => Report(LessonReports.Left));

    /// <summary>
    /// Shows the status notice: text, colour, the emoji when one is given, the coin change, and the close
    /// after <paramref name="closeAfter"/> s (none when 0: the caller closes it). A notice still up moves down
    /// the column under it and keeps what is left of its own life.
    /// </summary>
    public void ShowStatus(string text, Color color, string? emoji, int delta, float closeAfter)
    {
        NoticeColumn.Of(_dm)?.MakeRoom(closeAfter);
        _dm.statusNotifaction?.SetActive(true);
        var palette = SafePalette.Of(_dm.Runtime);
        var (shown, good) = NoticeMark.Translate(palette, color, DrivingManager.NoticeGreen, DrivingManager.NoticeRed);
        if (_dm.statusText != null)
        {
            _dm.statusText.Text = text;
            _dm.statusText.Color = shown;
        }

        NoticeMark.Show(_dm.StatusView?.Mark, palette, good);

        if (emoji != null && _dm.StatusView?.Face is { } face)
        {
            face.Picture = emoji;
        }

        Score.AddCoins(delta);
        NoticeLife.Start(_dm.statusNotifaction, closeAfter);
    }

    /// <summary>A rule kept: the green notice and its coins, with the cue played and a star earned when asked.</summary>
    public void Reward(ScoreRule rule, float closeAfter, Evidence why, SoundType? cue = null, bool happy = true, bool star = false)
    {
        ShowStatus(rule.Text, DrivingManager.NoticeGreen, happy ? _dm.happyEmoji : null, rule.Coins, closeAfter);
        if (cue is { } c)
        {
            Sound?.PlaySingleSFX(c);
        }

        if (star)
        {
            _dm.StarON_fun();
        }

        Record(rule, why);
    }

    /// <summary>A rule broken: the red notice and its coins, the cue, a star lost and the meter lowered.</summary>
    public void Penalty(ScoreRule rule, SoundType? cue, float closeAfter, Evidence why)
    {
        ShowStatus(rule.Text, DrivingManager.NoticeRed, _dm.sadEmoji, rule.Coins, closeAfter);
        if (cue is { } c)
        {
            Sound?.PlaySingleSFX(c);
        }

        Record(rule, why);
        _dm.StarOF_fun();
        _dm.ViolationCheck_fun();
    }

    /// <summary>The notice and coins of <paramref name="rule"/> alone (no sound, star or meter), green or red by its sign.</summary>
    public void Notice(ScoreRule rule, float closeAfter, Evidence why)
    {
        bool reward = rule.Coins >= 0;
        ShowStatus(rule.Text, reward ? DrivingManager.NoticeGreen : DrivingManager.NoticeRed, reward ? _dm.happyEmoji : _dm.sadEmoji, rule.Coins, closeAfter);
        Record(rule, why);
    }

    /// <summary>Keeps the judgement of <paramref name="rule"/> with the car's place and speed now.</summary>
    public void Record(ScoreRule rule, Evidence why) => _run.Record(rule, why, _dm.playerCar);

    /// <summary>Queues the run's report once; later ends of the same run change nothing.</summary>
    public void Report(string result) => _run.Report(_dm.levelID, result, Score.StarCount);

    // ---- the rules the referee and the cabin judge ----------------------------------------

    public void StopSign(Evidence why)
    {
        if (!_dm.checkStop)
        {
            Reward(SchoolRules.StopSign, 3f, why, SoundType.followRule);
        }
    }

    /// <summary>The stop-line penalty, also given for standing in a no-stopping zone (<paramref name="rule"/>).</summary>
    public void NonStopSign(Evidence why, ScoreRule? rule = null)
    {
        if (!_dm.cheknonStop)
        {
            Penalty(rule ?? SchoolRules.StopSignMissed, SoundType.brakerule, 3f, why);
        }
    }

    public void GiveWay(Evidence why) => Reward(SchoolRules.GiveWay, 2f, why, SoundType.followRule);

    public void GiveWayNot(Evidence why) => Penalty(SchoolRules.GiveWayMissed, SoundType.brakerule, 2f, why);

    public void CrossLine(Evidence why) => Penalty(SchoolRules.DoubleLine, SoundType.brakerule, 3f, why);

    /// <summary>The car rolled back on a hill start.</summary>
    public void RolledBack(Evidence why) => Penalty(SchoolRules.HillRollBack, SoundType.brakerule, 3f, why);

    public void OverSpeed(Evidence why) => Penalty(SchoolRules.OverSpeed, SoundType.brakerule, 3f, why);

    /// <summary>A traffic car was hit; the referee plays the crash sound itself.</summary>
    public void CarHit(Evidence why) => Penalty(SchoolRules.CarHit, null, 3f, why);

    /// <summary>A turn taken with its indicator: the reward, silent and without a face.</summary>
    public void Indicated(bool left, Evidence why) => Reward(left ? SchoolRules.LeftIndicator : SchoolRules.RightIndicator, 3f, why, happy: false);

    /// <summary>A turn entered without its indicator on, or with the other side's.</summary>
    public void NotIndicated(bool left, Evidence why) =>
        Penalty(left ? SchoolRules.LeftIndicatorMissed : SchoolRules.RightIndicatorMissed, SoundType.brakerule, 3f, why);
}
