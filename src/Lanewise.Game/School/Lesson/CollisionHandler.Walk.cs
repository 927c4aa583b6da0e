using Lanewise.Engine.Core;

namespace Lanewise.Game.School.Lesson;

public sealed partial class CollisionHandler
{
    // The pedestrian crosses once the car has stopped at the red light before her zebra.
    static partial void StartWalk(SceneObject girl)
    {
        if (girl.GetComponent<Walk>() is { } walk)
        {
            walk.isCheck = true;
        }
    }
}
