using Lanewise.Engine.Core;
using Lanewise.Game.School;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game;

/// <summary>The driving school's lesson pieces, lent to the parking scene by the scene table.</summary>
public sealed class SchoolLessonParts : ILessonParts
{
    public SceneObject[] BuildCars(SceneObject holder, FollowCamera camera) => LessonCars.Build(holder, camera);
}
