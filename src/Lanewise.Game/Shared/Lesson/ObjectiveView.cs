using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>The objective panel's text (child 0's child 0).</summary>
public sealed record ObjectiveView(SceneObject Root, UiText? Text)
{
    public static ObjectiveView Of(SceneObject root) => new(root, root.Child(0)?.Child(0)?.GetComponent<UiText>());
}
