using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// On the lesson's pedestrian: once the referee sets <see cref="isCheck"/> she crosses to <see cref="target"/>,
/// then stands idle, the traffic blocker goes and the player's driving controls come back.
/// </summary>
public sealed class Walk : Component
{
    public SceneObject? target;
    public bool isCheck;

    private const float speed = 1.5f;

    protected override void OnFrame()
    {
        if (!isCheck || target == null)
        {
            return;
        }

        Object.Position = MathUtil.MoveTowards(Object.Position, target.Position, speed * Time.FrameDelta);
        if (!Near.Same(Object.Position, target.Position))
        {
            return;
        }

        isCheck = false;
        GetComponent<Animator>()?.SetTrigger("idle");
        LevelHolder.Instance?.stopTraffic?.SetActive(false);
        var manager = DrivingManager.Instance;
        manager?.drvCanves?.SetActive(true);
        manager?.controllButtons?.SetActive(true);
    }
}
