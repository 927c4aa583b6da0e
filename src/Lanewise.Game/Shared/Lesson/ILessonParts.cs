using Lanewise.Engine.Core;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The lesson pieces a school scene borrows from the driving school, handed in by the scene table: the
/// garage cars with their rule referee and lights.
/// </summary>
public interface ILessonParts
{
    /// <summary>The seven garage cars under <paramref name="holder"/>, all inactive, followed by <paramref name="camera"/>.</summary>
    SceneObject[] BuildCars(SceneObject holder, FollowCamera camera);
}
