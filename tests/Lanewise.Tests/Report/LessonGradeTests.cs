/*
 * Checks how the best run of a lesson is kept as three separate preference values, read back as
 * one grade, compared with a newer run and shown on the lesson tiles. Tests seed the values
 * through Store, or play a lesson and let the game write them, and then read them with
 * LessonGrade.Read. Those that look at tiles seed inside the callback given to MenuSteps.Menu and
 * reach the labels through OpenList.
 */
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Tests.Lesson;
using Lanewise.Tests.Menu;

namespace Lanewise.Tests.Report;

/// <summary>The best run of each lesson, kept in the preferences and shown on the lesson lists' tiles.</summary>
public sealed class LessonGradeTests
{
    private const string School = LessonGrade.DrivingSchool;

    /// <summary>
    /// Writes the three values directly rather than through LessonGrade.Keep, so the comparison
    /// with an older best plays no part in the setup.
    /// </summary>
    private static void Store(PreferenceStore p, int lesson, int stars, int penalties, int coins)
    {
        p.SetInt(PrefKeys.BestStars(School, lesson), stars);
        p.SetInt(PrefKeys.BestPenalties(School, lesson), penalties);
        p.SetInt(PrefKeys.BestCoins(School, lesson), coins);
    }

    /// <summary>Damaged grades: each spoils one part of a sound grade (2 stars, 1 penalty, 240 coins).</summary>
    public static TheoryData<string> Damaged => new(Damage.Keys);

    /// <summary>
    /// The theory passes only the key and looks the action up here. Each action runs after Store
    /// has written 2, 1 and 240 for lesson 0, so it overwrites or deletes a single value. The float
    /// and text entries put another type under the key: "240" as a text must not be taken for the
    /// number 240.
    /// </summary>
    private static readonly Dictionary<string, Action<PreferenceStore>> Damage = new()
    {
        ["negative stars"] = p => p.SetInt(PrefKeys.BestStars(School, 0), -1),
        ["four stars"] = p => p.SetInt(PrefKeys.BestStars(School, 0), 4),
        ["negative penalties"] = p => p.SetInt(PrefKeys.BestPenalties(School, 0), -3),
        ["huge penalties"] = p => p.SetInt(PrefKeys.BestPenalties(School, 0), int.MaxValue),
        ["huge coins"] = p => p.SetInt(PrefKeys.BestCoins(School, 0), int.MinValue),
        ["stars as a float"] = p => p.SetFloat(PrefKeys.BestStars(School, 0), 2f),
        ["coins as a text"] = p => p.SetString(PrefKeys.BestCoins(School, 0), "240"),
        ["garbage text"] = p => p.SetString(PrefKeys.BestPenalties(School, 0), "\u0000xx;{"),
        ["penalties missing"] = p => p.Delete(PrefKeys.BestPenalties(School, 0)),
    };

    [Fact]
    public void A_sound_grade_reads_back_and_shows_on_its_tile()
    {
        using var host = MenuSteps.Menu(p =>
        {
            p.SetInt(PrefKeys.drivingID, 3);
            Store(p, 0, 2, 1, 240);
        });
        Assert.Equal(new LessonGrade(2, 1, 240), LessonGrade.Read(host.Runtime.Preferences, School, 0));
        var (first, second) = OpenList(host);
        Assert.True(first.Object.ActiveInHierarchy);
        // Two filled stars and one empty one stand for 2 of 3, then come the penalty count with
        // its cross and the coins with a plus sign.
        Assert.Equal("\u2605\u2605\u2606 1\u2717 +240", first.Text);
        Assert.False(second.Object.ActiveInHierarchy); // lesson 2 has no stored run
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_grade_shows_nothing_and_changes_nothing_else(string damage)
    {
        using var host = MenuSteps.Menu(p =>
        {
            p.SetInt(PrefKeys.drivingID, 3);
            Store(p, 0, 2, 1, 240);
            // Lesson 1 gets a sound grade as a control: its tile must still show, which tells one
            // hidden grade from a list that shows none.
            Store(p, 1, 3, 0, 300);
            Damage[damage](p);
        });
        var prefs = host.Runtime.Preferences;
        Assert.Null(LessonGrade.Read(prefs, School, 0));
        var (first, second) = OpenList(host);
        Assert.False(first.Object.ActiveInHierarchy);
        Assert.True(second.Object.ActiveInHierarchy);
        var m = MenuSteps.Manager(host);
        // The stored drivingID of 3 leaves tiles 0 to 3 open and tile 4 locked, and the damage
        // must not shift that border.
        Assert.True(m.levels_Button[0]!.Interactable);
        Assert.True(m.levels_Button[3]!.Interactable);
        Assert.False(m.levels_Button[4]!.Interactable);

        // The next finished run takes the damaged grade's place.
        Assert.True(LessonGrade.Keep(prefs, School, 0, new LessonGrade(1, 2, 100)));
        Assert.Equal(new LessonGrade(1, 2, 100), LessonGrade.Read(prefs, School, 0));
    }

    [Theory]
    [InlineData(3, 1, 200, true)] // more stars
    [InlineData(2, 0, 100, true)] // as many stars, fewer penalties
    [InlineData(2, 1, 241, true)] // as many of both, more coins
    [InlineData(2, 1, 240, false)] // the same run again
    [InlineData(1, 0, 400, false)] // fewer stars
    [InlineData(2, 2, 900, false)] // more penalties
    public void Only_a_better_run_replaces_the_stored_best(int stars, int penalties, int coins, bool replaces)
    {
        // Stars decide first, then fewer penalties, then more coins. Against the stored 2, 1, 240
        // a run of 1, 0, 400 loses on stars and 2, 2, 900 on penalties, whatever their coins; an
        // equal run does not replace it either.
        var prefs = new PreferenceStore();
        Store(prefs, 5, 2, 1, 240);
        var run = new LessonGrade(stars, penalties, coins);
        Assert.Equal(replaces, LessonGrade.Keep(prefs, School, 5, run));
        Assert.Equal(replaces ? run : new LessonGrade(2, 1, 240), LessonGrade.Read(prefs, School, 5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finishing_a_lesson_with_one_penalty_keeps_its_grade_unless_the_instructor_drove(bool watched)
    {
        using var host = Lanewise.Tests.Lesson.Lesson.Start(4);
        var dm = host.Dm();
        // With Watched true the finished run must leave no grade, so the read at the end gives
        // null.
        dm.Score.Watched = watched;
        dm.Judge.StopSign(new Evidence("0.3 km/h after 8 steps at the stop line", StopLineWatch.StopThreshold, "CheckStop_1"));
        dm.Judge.OverSpeed(new Evidence("50.0 km/h at the sign", "limit 40 km/h", "Speedlimit_1"));
        Assert.True(dm.ForceFinish());
        host.Advance(2f);

        var grade = LessonGrade.Read(host.Runtime.Preferences, School, 4);
        // Only the speeding counts as a penalty. The coins add up both judgements and the finish:
        // 25 for the kept stop, minus 45 for the speeding, plus FinishCoins.
        Assert.Equal(watched ? null : new LessonGrade(dm.Score.StarCount, 1, 25 - 45 + DrivingManager.FinishCoins), grade);
    }

    // Play → driving school: the first two tiles' grade labels.
    private static (UiText First, UiText Second) OpenList(Lanewise.Tests.Hosting.TestHost host)
    {
        var m = MenuSteps.Manager(host);
        m.ModeSelectionStart_fun();
        m.Mode_fun(0);
        host.RunFrames(1);
        // Callers also check labels that are hidden, so this lookup has to find inactive objects
        // too.
        UiText Grade(int i) => m.levels_Button[i]!.Object.FindDescendant("Grade")!.GetComponentInChildren<UiText>()!;
        return (Grade(0), Grade(1));
    }
}
