using Lanewise.Engine.Core;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The lesson pieces a school scene borrows from the driving school, handed in by the scene table: the
/// garage cars with their rule referee and lights, the result-panel chain that animation events call, and
/// the press-and-release button of the gear lever.
/// </summary>
public interface ILessonParts
{
    /// <summary>The seven garage cars under <paramref name="holder"/>, all inactive, followed by <paramref name="camera"/>.</summary>
    SceneObject[] BuildCars(SceneObject holder, FollowCamera camera);

    /// <summary>Puts the result chain's component on a panel whose animation calls it by name.</summary>
    void AddResultChain(SceneObject panel);

    /// <summary>Makes <paramref name="button"/> a press-and-release button known by its name ("GearControl").</summary>
    void AddPressRelease(SceneObject button);
}
