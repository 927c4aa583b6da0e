using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Shared.Rules;

/// <summary>The rules judged on the town's roads wherever the learner drives, with their coins and the notice the player sees.</summary>
public static class RuleScores
{
    public static readonly ScoreRule LightFollowed = new("traffic-light", 40, "Following Traffic Light :  +{0}");
    public static readonly ScoreRule LightRun = new(RuleNames.LightRun, -50, "Not Following Traffic Light :  -{0}");
    public static readonly ScoreRule OverSpeed = new(RuleNames.OverSpeed, -45, "Over Speed Limit :  - {0}");
    public static readonly ScoreRule CarHit = new(RuleNames.CarHit, -25, "Traffic Vehicle Hit :  - {0}");
}
