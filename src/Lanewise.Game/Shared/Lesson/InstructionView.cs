using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>The instruction card: its text (child 0's child 0), the sign (child 1) and the extra hint (child 2).</summary>
public sealed record InstructionView(SceneObject Root, UiText? Text, UiImage? Sign, SceneObject? Extra)
{
    public static InstructionView Of(SceneObject root) =>
        new(root, root.Child(0)?.Child(0)?.GetComponent<UiText>(), root.Child(1)?.GetComponent<UiImage>(), root.Child(2));
}
