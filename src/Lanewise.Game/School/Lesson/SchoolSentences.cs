/*
 * Turns one judgement into report text; SchoolReport hands Of to the report as its sentence
 * source. Of compares the judgement's rule name with the names in SchoolRules, and the first match
 * returns its sentence. Details come from the judgement's Measured and Threshold texts, so the
 * wording searched for here must match what the referee writes there. No state is kept between
 * calls.
 */
using System.Globalization;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Lesson.Report;
using static Lanewise.Game.Shared.Lesson.Report.JudgementWords;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The report's sentence for each of the driving school's judgements: what the car did, with the value the
/// referee measured, then the rule it was judged against. A rule the book does not know keeps the
/// referee's own words.
/// </summary>
public static class SchoolSentences
{
    /// <summary>
    /// The 1 km/h here is plain text, not built from a constant, so it does not follow a change to
    /// the judging.
    /// </summary>
    private const string StopRule = "A stop means under 1 km/h for a moment.";

    public static string Of(Judgement j)
    {
        // Worked out before the rule is known because several branches quote it; the others ignore
        // it.
        string v = Kmh(SpeedOf(j));
        // Matching goes by name, not notice: a missed stop sign and a no-stopping judgement share
        // the same notice text but need different sentences.
        string rule = j.Rule;
        if (rule == SchoolRules.EngineStart.Name)
        {
            return "You started the engine. Starting it at the prompt is the first step of every lesson.";
        }

        if (rule == SchoolRules.SeatBelt.Name)
        {
            return "You fastened the seat belt in time. Fasten it before the reminder runs out.";
        }

        if (rule == SchoolRules.SeatBeltOpen.Name)
        {
            return "Your seat belt was still open when the reminder ran out. Fasten it before you drive off: the reminder starts once you pass 5 km/h.";
        }

        if (rule == SchoolRules.StopSign.Name)
        {
            return $"You stopped at the stop line ({v}). {StopRule}";
        }

        if (rule == SchoolRules.StopSignMissed.Name)
        {
            return $"You crossed the stop line at {v}. {StopRule}";
        }

        if (rule == SchoolRules.NoStopping.Name)
        {
            // The count after "standing" is in physics steps, hence the multiplication by the step
            // length below. Without a number there, the no-stopping threshold itself is quoted.
            float steps = NumberAfter(j.Measured, "standing") ?? StopLineWatch.NoStoppingSteps;
            return $"You stood still for {Seconds(steps * GameTime.PhysicsStep)} in a no-stopping zone. Keep moving there: standing {Seconds(StopLineWatch.NoStoppingSteps * GameTime.PhysicsStep)} under 1 km/h costs.";
        }

        if (rule == SchoolRules.GiveWay.Name)
        {
            return $"You gave way at {v}. Giving way means slowing under 1 km/h before the junction.";
        }

        if (rule == SchoolRules.GiveWayMissed.Name)
        {
            return $"You drove into the give-way junction at {v}. Giving way means slowing under 1 km/h; over {Kmh(StopLineWatch.GiveWayAbove)} you have not given way.";
        }

        if (rule == SchoolRules.HillRollBack.Name)
        {
            // A measured 0.84 reads as "0.8 m", with a decimal point in any locale; if no number
            // is found, words take its place.
            string back = NumberAfter(j.Measured, "") is { } m ? m.ToString("0.0", CultureInfo.InvariantCulture) + " m" : "more than half a metre";
            return $"You rolled back {back} on the hill after stopping. Hold the car with the brake and bring the clutch to its biting point before you let the brake go: no more than {HillStartWatch.RollBackLimit.ToString(CultureInfo.InvariantCulture)} m back.";
        }

        if (rule == SchoolRules.DoubleLine.Name)
        {
            return "You drove onto the double line. Keep off the centre line: a double line is never crossed.";
        }

        if (rule == SchoolRules.OverSpeed.Name)
        {
            return OverSpeed(j, v);
        }

        if (rule == SchoolRules.CarHit.Name)
        {
            return $"You hit a traffic car at {v}. Any hit faster than {Kmh(CollisionHandler.CarHitAbove)} costs.";
        }

        if (rule == SchoolRules.LeftIndicator.Name || rule == SchoolRules.RightIndicator.Name)
        {
            string side = rule == SchoolRules.LeftIndicator.Name ? "left" : "right";
            return $"You signalled {side} before the turn and kept it on round the corner. Switch the indicator on before the turn zone.";
        }

        if (rule == SchoolRules.LeftIndicatorMissed.Name || rule == SchoolRules.RightIndicatorMissed.Name)
        {
            string side = rule == SchoolRules.LeftIndicatorMissed.Name ? "left" : "right";
            string other = side == "left" ? "right" : "left";
            // Only the opposite side's word is looked for, case-sensitively. A missed left signal
            // whose Measured contains "right" gives "You turned left with the right indicator on";
            // without that word it reads as no indicator.
            string what = j.Measured.Contains(other, StringComparison.Ordinal) ? $"with the {other} indicator on" : "with no indicator on";
            return $"You turned {side} {what}. Switch the {side} indicator on before the turn zone.";
        }

        if (rule == SchoolRules.LightFollowed.Name)
        {
            return "You crossed the light on green. Cross on green or yellow; red means stop.";
        }

        if (rule == SchoolRules.LightRun.Name)
        {
            return $"You crossed the light on red at {v}. Red means stop; cross only on green or yellow.";
        }

        // Reached only when no name above matched, so a rule added to SchoolRules without a branch
        // here ends up with this wording.
        return Plain(j);
    }

    // At the sign, or over the limit for a while between signs; the limit comes from the threshold.
    private static string OverSpeed(Judgement j, string v)
    {
        // The limit is read from the judgement, not the current layout, so the sentence quotes the
        // one it was judged against.
        string limit = SpeedIn(j.Threshold) is { } l ? Kmh(l) : "the limit";
        string seconds = SpeedWatch.OverForSeconds.ToString("0", CultureInfo.InvariantCulture);
        string rule = $"Over the limit for {seconds} s, or passing the next sign over it, costs.";
        // The phrase "at the sign" in Measured, in exactly this case, picks the sign sentence; any
        // other text gives the one for driving over the limit.
        return j.Measured.Contains("at the sign", StringComparison.Ordinal)
            ? $"You passed the next sign at {v} where the limit was {limit}. {rule}"
            : $"You drove at {v} where the limit was {limit}. {rule}";
    }
}
