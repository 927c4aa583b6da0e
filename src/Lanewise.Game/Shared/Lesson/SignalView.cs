using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>The traffic-light panel: its countdown (child 3, which carries the text itself).</summary>
public sealed record SignalView(SceneObject Root, SceneObject? Countdown, UiText? CountdownText)
{
    public static SignalView Of(SceneObject root)
    {
        var countdown = root.Child(3);
        return new(root, countdown, countdown?.GetComponent<UiText>());
    }
}
