using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Engine.Animation;

/// <summary>
/// One animated property of one object, as an animator writes it: the rest value captured at binding time
/// (what a rebind restores) and a writer that converts a sampled keyframe value.
/// </summary>
internal abstract class PropertyBinding
{
    public abstract void Apply(Vector4 value);

    public abstract void Restore();

    /// <summary>
    /// The bindings that write <paramref name="property"/> on <paramref name="target"/>; empty when the object lacks
    /// the component the property lives on. Rest values are read now.
    /// </summary>
    public static PropertyBinding[] Create(SceneObject target, AnimatedProperty property)
    {
        var rect = target.GetComponent<UiRect>();
        var image = target.GetComponent<UiImage>();
        var text = target.GetComponent<UiText>();
        return property switch
        {
            AnimatedProperty.Position => [Of(() => target.LocalPosition, v => target.LocalPosition = v, V3)],
            AnimatedProperty.Rotation => [Of(() => target.LocalRotation, q => target.LocalRotation = q, v => MathUtil.FromEulerDegrees(V3(v)))],
            AnimatedProperty.Scale => [Of(() => target.LocalScale, v => target.LocalScale = v, V3)],
            AnimatedProperty.Active => [Of(() => target.ActiveSelf, target.SetActive, v => v.X >= 0.5f)],
            AnimatedProperty.UiOffset when rect != null => [Of(() => rect.Offset, v => rect.Offset = v, V2)],
            AnimatedProperty.UiSize when rect != null => [Of(() => rect.Size, v => rect.Size = v, V2)],
            AnimatedProperty.UiScale when rect != null => [Of(() => rect.Scale, v => rect.Scale = v, V2)],
            AnimatedProperty.UiRotation when rect != null => [Of(() => rect.Rotation, v => rect.Rotation = v, v => v.X)],
            AnimatedProperty.Opacity => Opacity(target, image, text),
            AnimatedProperty.Color when image != null => [Of(() => image.Color, c => image.Color = c, ToColor)],
            AnimatedProperty.Color when text != null => [Of(() => text.Color, c => text.Color = c, ToColor)],
            AnimatedProperty.Fill when image != null => [Of(() => image.Fill, v => image.Fill = v, v => v.X)],
            _ => [],
        };
    }

    private static PropertyBinding[] Opacity(SceneObject target, UiImage? image, UiText? text)
    {
        var group = target.GetComponent<UiOpacityGroup>();
        if (group != null)
        {
            return [Of(() => group.Alpha, v => group.Alpha = v, v => v.X)];
        }

        var list = new List<PropertyBinding>(2);
        if (image != null)
        {
            list.Add(Of(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), v => v.X));
        }

        if (text != null)
        {
            list.Add(Of(() => text.Color.A, a => text.Color = text.Color.WithAlpha(a), v => v.X));
        }

        return list.ToArray();
    }

    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector2 V2(Vector4 v) => new(v.X, v.Y);

    private static Rendering.Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Binding<T> Of<T>(Func<T> get, Action<T> set, Func<Vector4, T> convert)
        where T : IEquatable<T> => new(get, set, convert);

    private sealed class Binding<T>(Func<T> get, Action<T> set, Func<Vector4, T> convert) : PropertyBinding
        where T : IEquatable<T>
    {
        private readonly T _rest = get();

        public override void Apply(Vector4 value) => Write(convert(value));

        public override void Restore() => Write(_rest);

        // Unchanged values are not written, so a finished clip does not bump transform versions every frame.
        private void Write(T value)
        {
            if (!get().Equals(value))
            {
                set(value);
            }
        }
    }
}
