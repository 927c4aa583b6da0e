namespace Lanewise.Engine.Animation;

/// <summary>The property a track writes on its target object. The values a keyframe holds are noted per entry.</summary>
public enum AnimatedProperty
{
    /// <summary><see cref="Core.SceneObject.LocalPosition"/> (x, y, z).</summary>
    Position,

    /// <summary><see cref="Core.SceneObject.LocalEulerAngles"/> in degrees (x, y, z), interpolated per angle, so 0 → 360 is a full turn.</summary>
    Rotation,

    /// <summary><see cref="Core.SceneObject.LocalScale"/> (x, y, z).</summary>
    Scale,

    /// <summary>
    /// The object's own active flag (x ≥ 0.5 = active). Always stepped. Switching off the animator's own
    /// object also stops the animator, so blink a child instead.
    /// </summary>
    Active,

    /// <summary><see cref="Ui.UiRect.Offset"/> (x, y).</summary>
    UiOffset,

    /// <summary><see cref="Ui.UiRect.Size"/> (x, y).</summary>
    UiSize,

    /// <summary><see cref="Ui.UiRect.Scale"/> (x, y).</summary>
    UiScale,

    /// <summary><see cref="Ui.UiRect.Rotation"/> in degrees (x).</summary>
    UiRotation,

    /// <summary>
    /// Opacity 0 … 1 (x): <see cref="Ui.UiOpacityGroup.Alpha"/> when the object has a group, otherwise the
    /// alpha of its <see cref="Ui.UiImage"/> and <see cref="Ui.UiText"/> colours (both, when it has both).
    /// </summary>
    Opacity,

    /// <summary>The colour (r, g, b, a) of the object's <see cref="Ui.UiImage"/>, or of its <see cref="Ui.UiText"/> when it has no image.</summary>
    Color,

    /// <summary><see cref="Ui.UiImage.Fill"/> 0 … 1 (x).</summary>
    Fill,
}
