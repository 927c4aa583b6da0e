using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Lesson;
using static Lanewise.Game.School.Lesson.ZoneParts;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The referee's indicator judging. A turn check zone stands over the last metres before a turn; its child 0
/// is the turn's reward zone just round the corner, whose tag names the side ("ExitTurn" left, "RightTurn"
/// right). Entering the check with that side's indicator on (switched on by the driver: only the driver switches
/// one on) arms the reward; with the other side's or none it costs the penalty. Leaving the armed reward zone
/// pays the reward and cancels the indicator, which never arms anything.
/// </summary>
public static class TurnWatch
{
    public static void EnterCheck(DrivingManager dm, SceneObject zone)
    {
        dm.isCollide = true;
        dm.tempObj = zone;
        if (zone.Child(0) is not { } reward || SideOf(reward) is not { } left)
        {
            Broken(zone, "turn check without its reward child 0");
            return;
        }

        DisableBox(zone);
        bool on = left ? dm.leftIndecator : dm.rightIndecator;
        bool other = left ? dm.rightIndecator : dm.leftIndecator;
        dm.ispress = false;
        if (on)
        {
            reward.SetActive(true);
            return;
        }

        string side = left ? "left" : "right";
        string measured = other ? $"the {(left ? "right" : "left")} indicator on" : "no indicator on";
        dm.Judge.NotIndicated(left, new Evidence($"{measured} entering the turn", $"the {side} indicator switched on before the turn zone", zone.Name));
    }

    /// <summary>The armed reward zone is left round the corner: the reward, then the indicator cancels itself.</summary>
    public static void LeaveReward(DrivingManager? dm, SceneObject zone, bool left)
    {
        DisableBox(zone);
        if (dm == null)
        {
            return;
        }

        dm.Judge.Indicated(left, new Evidence($"the {(left ? "left" : "right")} indicator on through the turn", "the turn's side switched on before the turn zone", zone.Name));
        dm.Cabin.CancelIndicator(left);
    }

    private static bool? SideOf(SceneObject reward) => reward.Tag switch
    {
        ZoneTags.ExitTurn => true,
        ZoneTags.RightTurn => false,
        _ => null,
    };
}
