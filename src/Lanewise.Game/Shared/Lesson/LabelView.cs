using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>A banner or panel whose label is one of its children (the test banner's is child 0).</summary>
public sealed record LabelView(SceneObject Root, UiText? Text)
{
    public static LabelView Of(SceneObject root, int labelChild) => new(root, root.Child(labelChild)?.GetComponent<UiText>());
}
