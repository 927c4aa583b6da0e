using Lanewise.Engine.Core;

namespace Lanewise.Engine.Ui;

/// <summary>Fades a whole subtree and can make it ignore the pointer.</summary>
public sealed class UiOpacityGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and sliders below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below catches the pointer (clicks pass through).</summary>
    public bool CatchesPointer { get; set; } = true;
}
