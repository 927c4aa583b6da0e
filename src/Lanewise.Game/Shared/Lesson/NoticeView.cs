using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>The status notice: its panel, the text (child 0) and the emoji face (child 1).</summary>
public sealed record NoticeView(SceneObject Root, UiText? Text, UiImage? Face)
{
    public static NoticeView Of(SceneObject root) =>
        new(root, root.Child(0)?.GetComponent<UiText>(), root.Child(1)?.GetComponent<UiImage>());
}
