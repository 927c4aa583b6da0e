using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>The status notice: its panel, the text (child 0), the emoji face (child 1) and the tick or cross badge (child 2).</summary>
public sealed record NoticeView(SceneObject Root, UiText? Text, UiImage? Face, SceneObject? Mark)
{
    public static NoticeView Of(SceneObject root) =>
        new(root, root.Child(0)?.GetComponent<UiText>(), root.Child(1)?.GetComponent<UiImage>(), root.Child(2));
}
