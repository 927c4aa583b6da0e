/*
 * Pins the wording the report gives to judgements, for the driving school through SchoolSentences
 * and for parking through ParkingReport. Book pairs each school rule with the evidence a referee
 * writes and the full sentence expected from it. One test reads every row, another compares the
 * names with SchoolRules.All, and the rest cover the cases that depend on missing or rounded
 * values and on unknown rules. The sentences are built from the evidence texts, so a change to a
 * referee's wording can change them.
 */
using Lanewise.Game.Parking;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Lesson.Report;

namespace Lanewise.Tests.Report;

/// <summary>
/// The report's sentence of every rule both referees judge, from what the referee wrote into the judgement:
/// the measured value in plain words, then the rule.
/// </summary>
public sealed class ReportSentenceTests
{
    // Rule, measured, threshold, the car's speed when judged, the sentence.
    private static readonly (string Rule, string Measured, string Threshold, float Speed, string Sentence)[] Book =
    [
        ("engine-start", "", "", 0f, "You started the engine. Starting it at the prompt is the first step of every lesson."),
        ("seat-belt", "", "", 0f, "You fastened the seat belt in time. Fasten it before the reminder runs out."),
        ("seat-belt-open", "the belt still open when the reminder ended", "fasten the belt before the reminder ends", 18f,
            "Your seat belt was still open when the reminder ran out. Fasten it before you drive off: the reminder starts once you pass 5 km/h."),
        ("stop-line", "0.4 km/h after 9 steps at the stop line", StopLineWatch.StopThreshold, 0.4f, "You stopped at the stop line (0.4 km/h). A stop means under 1 km/h for a moment."),
        ("stop-line-missed", "14.2 km/h past the stop line, no stop seen", StopLineWatch.StopThreshold, 13f, "You crossed the stop line at 14 km/h. A stop means under 1 km/h for a moment."),
        ("no-stopping", "standing 201 steps in the no-stopping zone", "no more than 200 steps under 1 km/h", 0f,
            "You stood still for 4.0 s in a no-stopping zone. Keep moving there: standing 4.0 s under 1 km/h costs."),
        ("give-way", "0.6 km/h in the give-way zone", StopLineWatch.GiveWayThreshold, 0.6f, "You gave way at 0.6 km/h. Giving way means slowing under 1 km/h before the junction."),
        ("give-way-missed", "23.5 km/h in the give-way zone", StopLineWatch.GiveWayThreshold, 23f,
            "You drove into the give-way junction at 24 km/h. Giving way means slowing under 1 km/h; over 10 km/h you have not given way."),
        ("hill-roll-back", "0.84 m back from where the car stood on the hill", "no more than 0.5 m back", 2f,
            "You rolled back 0.8 m on the hill after stopping. Hold the car with the brake and bring the clutch to its biting point before you let the brake go: no more than 0.5 m back."),
        ("double-line", "the car on the centre line", "keep off the double line", 30f, "You drove onto the double line. Keep off the centre line: a double line is never crossed."),
        ("over-speed", "52.0 km/h for 2.0 s", "limit 40 km/h: over it for 2 s, or at the next sign", 52f,
            "You drove at 52 km/h where the limit was 40 km/h. Over the limit for 2 s, or passing the next sign over it, costs."),
        ("car-hit", "31.0 km/h into TrafficCar_3", "a traffic car hit over 10 km/h", 12f, "You hit a traffic car at 31 km/h. Any hit faster than 10 km/h costs."),
        ("left-indicator", "the left indicator on through the turn", "the turn's side switched on before the turn zone", 20f,
            "You signalled left before the turn and kept it on round the corner. Switch the indicator on before the turn zone."),
        ("right-indicator", "the right indicator on through the turn", "the turn's side switched on before the turn zone", 20f,
            "You signalled right before the turn and kept it on round the corner. Switch the indicator on before the turn zone."),
        ("left-indicator-missed", "no indicator on entering the turn", "the left indicator switched on before the turn zone", 20f,
            "You turned left with no indicator on. Switch the left indicator on before the turn zone."),
        ("right-indicator-missed", "the left indicator on entering the turn", "the right indicator switched on before the turn zone", 20f,
            "You turned right with the left indicator on. Switch the right indicator on before the turn zone."),
        ("traffic-light", "green at the line", "cross on green or yellow; red is a stop", 35f, "You crossed the light on green. Cross on green or yellow; red means stop."),
        ("traffic-light-red", "red at the line", "cross on green or yellow; red is a stop", 38f, "You crossed the light on red at 38 km/h. Red means stop; cross only on green or yellow."),
    ];

    /// <summary>
    /// Only the rule names go to the theory; the test finds the rest of the row by name.
    /// </summary>
    public static TheoryData<string> SchoolRuleNames => new(Book.Select(b => b.Rule));

    [Theory]
    [MemberData(nameof(SchoolRuleNames))]
    public void Each_driving_rule_reads_as_a_sentence_with_its_measured_value(string rule)
    {
        // Single throws when a name occurs twice, so Book can hold one row per rule. Other
        // wordings of a rule are checked in Wording_follows_where_and_what_was_measured.
        var b = Book.Single(x => x.Rule == rule);
        // The car's speed differs from the measured text in some rows, to show which one is used.
        // For car-hit the car does 12 km/h but the text says 31.0, and the sentence must say 31.
        // For traffic-light-red the text holds no number, so the 38 comes from the car's speed.
        var j = new Judgement(12f, b.Rule, "notice", -1, 0f, 0f, b.Speed, b.Measured, b.Threshold, "Zone_1");
        // Values are converted and rounded on the way. 201 steps of 0.02 s are 4.02 s and read as
        // 4.0 s, 0.84 m reads as 0.8 m, and 23.5 km/h as 24 km/h.
        Assert.Equal(b.Sentence, SchoolSentences.Of(j));
    }

    [Fact]
    public void The_book_covers_every_rule_of_the_school()
    {
        // Both sides are sorted, so order does not matter, but a rule without a row or a row
        // without a rule fails. A new school rule therefore needs an entry in Book.
        Assert.Equal(SchoolRules.All.Select(r => r.Name).Order(), Book.Select(b => b.Rule).Order());
    }

    /// <summary>
    /// The bar's share becomes a percentage, 0.80 giving 80%. With no measured text the car's own
    /// 1.5 km/h is used and the clause about the bar is dropped, since nothing says how much is
    /// left.
    /// </summary>
    [Theory]
    [InlineData("2.3 km/h into ParkedCar; damage bar 0.80", "You hit a parked car at 2.3 km/h; the damage bar fell to 80%. Each hit takes a tenth off the bar, and below a tenth the lesson fails.")]
    [InlineData("", "You hit a parked car at 1.5 km/h. Each hit takes a tenth off the bar, and below a tenth the lesson fails.")]
    public void A_parked_car_hit_reads_with_its_speed_and_the_bar_left(string measured, string sentence)
    {
        var j = new Judgement(3f, ParkingManager.ParkedCarHit.Name, ParkingManager.ParkedCarHit.Text, 0, 0f, 0f, 1.5f, measured, "each hit takes 0.1 off the bar; below 0.1 fails", "ParkedCar");
        Assert.Equal(sentence, ParkingReport.Sentence(j));
    }

    [Fact]
    public void A_rule_no_book_knows_keeps_the_referees_words()
    {
        // The notice loses its trailing space before the full stop is added, while its inner
        // spacing stays. Measured text and threshold follow word for word, and the car's speed of
        // 9 is not used.
        var j = new Judgement(3f, "new-rule", "New Rule :  - 10 ", -10, 0f, 0f, 9f, "9.0 km/h somewhere", "under 5 km/h", "");
        Assert.Equal("New Rule :  - 10. Measured: 9.0 km/h somewhere. The rule: under 5 km/h.", SchoolSentences.Of(j));
    }

    /// <summary>
    /// The words "at the sign" choose the sentence about passing the next sign, where Book's "for
    /// 2.0 s" gives the one about driving too fast. In the last case 0.96 was rounded to 1.0 in the
    /// text, which would not read as under 1 km/h, so the car's speed is shown with two decimals.
    /// </summary>
    [Theory]
    [InlineData("over-speed", "52.0 km/h at the sign", "You passed the next sign at 52 km/h where the limit was 40 km/h.")]
    [InlineData("stop-line-missed", "", "You crossed the stop line at 13 km/h.")]
    [InlineData("stop-line", "1.0 km/h after 9 steps at the stop line", "You stopped at the stop line (0.96 km/h).")]
    public void Wording_follows_where_and_what_was_measured(string rule, string measured, string start)
    {
        // Without a measured speed, or with only the car's speed rounded, the car's own speed at the judgement stands in.
        var j = new Judgement(1f, rule, "", -1, 0f, 0f, rule == "stop-line" ? 0.96f : 13f, measured, "limit 40 km/h: over it for 2 s, or at the next sign", "");
        // Only the opening is compared, because the rule that follows it is already pinned in
        // Book.
        Assert.StartsWith(start, SchoolSentences.Of(j));
    }
}
