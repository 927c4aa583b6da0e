using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// What one kind of rule zone does to a referee of type <typeparamref name="TReferee"/> when its car enters,
/// stays in (once per physics step) or leaves the zone. A step left null does nothing.
/// </summary>
public sealed class ZoneRule<TReferee>
{
    public Action<TReferee, SceneObject>? Enter { get; init; }

    public Action<TReferee, SceneObject>? Stay { get; init; }

    public Action<TReferee, SceneObject>? Leave { get; init; }
}
