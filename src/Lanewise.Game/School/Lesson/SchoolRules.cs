using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Rules;

namespace Lanewise.Game.School.Lesson;

/// <summary>Every rule the driving school's referee judges, with its coins and the notice the player sees.</summary>
public static class SchoolRules
{
    public static readonly ScoreRule EngineStart = new("engine-start", 33, "First start the Engine :  + {0}");
    public static readonly ScoreRule SeatBelt = new("seat-belt", 35, "Put on the SeatBelt :  + {0}");
    public static readonly ScoreRule SeatBeltOpen = new("seat-belt-open", -35, "Put on the SeatBelt :  - {0}");
    public static readonly ScoreRule StopSign = new("stop-line", 25, "Stop for stop sign :  + {0}");
    public static readonly ScoreRule StopSignMissed = new(RuleNames.StopLineMissed, -25, "Stop for stop sign :  - {0} ");

    /// <summary>Standing still in a no-stopping zone; the notice is the stop sign's.</summary>
    public static readonly ScoreRule NoStopping = new("no-stopping", -25, "Stop for stop sign :  - {0} ");
    public static readonly ScoreRule GiveWay = new("give-way", 35, "GiveWay the Signal :  + {0} ");
    public static readonly ScoreRule GiveWayMissed = new(RuleNames.GiveWayMissed, -35, "GiveWay the Signal :  - {0} ");
    public static readonly ScoreRule DoubleLine = new(RuleNames.DoubleLine, -40, "Double Line Cross :  - {0}");
    public static readonly ScoreRule OverSpeed = RuleScores.OverSpeed;
    public static readonly ScoreRule CarHit = RuleScores.CarHit;
    public static readonly ScoreRule LeftIndicator = new("left-indicator", 30, "Left Indecator :  + {0}");
    public static readonly ScoreRule RightIndicator = new("right-indicator", 30, "Right Indecator :  + {0}");
    public static readonly ScoreRule LeftIndicatorMissed = new("left-indicator-missed", -30, "Left Indecator :  - {0}");
    public static readonly ScoreRule RightIndicatorMissed = new("right-indicator-missed", -30, "Right Indecator :  - {0}");
    public static readonly ScoreRule LightFollowed = RuleScores.LightFollowed;
    public static readonly ScoreRule LightRun = RuleScores.LightRun;

    /// <summary>A hill start that let the car roll back more than half a metre.</summary>
    public static readonly ScoreRule HillRollBack = new("hill-roll-back", -30, "Rolled back on the hill :  - {0}");

    /// <summary>Every rule, for the content check and the rule table.</summary>
    public static IReadOnlyList<ScoreRule> All { get; } =
    [
        EngineStart, SeatBelt, SeatBeltOpen, StopSign, StopSignMissed, NoStopping, GiveWay, GiveWayMissed, DoubleLine,
        OverSpeed, CarHit, LeftIndicator, RightIndicator, LeftIndicatorMissed, RightIndicatorMissed, LightFollowed, LightRun, HillRollBack,
    ];
}
