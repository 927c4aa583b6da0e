using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Ui;

/// <summary>Shows its plate only while its label (child 0) has text: the test banner of the three test lessons.</summary>
public sealed class BannerWhenText : Component
{
    protected override void OnAfterFrame()
    {
        bool any = Object.Child(0)?.GetComponent<UiText>() is { Text.Length: > 0 };
        if (GetComponent<UiImage>() is { } plate)
        {
            plate.Enabled = any;
        }
    }
}
