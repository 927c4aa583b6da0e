using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.School.Lesson;

/// <summary>Small object helpers the lesson needs and the engine does not offer.</summary>
public static class LessonObjects
{
    /// <summary>
    /// A copy of a UI template: its name, tag, active flag, transform and the rectangle, image and text
    /// components, with its children copied the same way. Other components are not copied.
    /// </summary>
    public static SceneObject Copy(SceneObject template)
    {
        var copy = new SceneObject(template.Name, template.Tag)
        {
            LocalPosition = template.LocalPosition,
            LocalRotation = template.LocalRotation,
            LocalScale = template.LocalScale,
        };
        if (template.GetComponent<UiRect>() is { } r)
        {
            copy.AddComponent(new UiRect { AnchorMin = r.AnchorMin, AnchorMax = r.AnchorMax, Pivot = r.Pivot, Offset = r.Offset, Size = r.Size, Rotation = r.Rotation, Scale = r.Scale });
        }

        if (template.GetComponent<UiImage>() is { } i)
        {
            copy.AddComponent(new UiImage { Color = i.Color, Picture = i.Picture, Shape = i.Shape, Roundness = i.Roundness, Fill = i.Fill, Method = i.Method, FillFromEnd = i.FillFromEnd, CatchesPointer = i.CatchesPointer, KeepAspect = i.KeepAspect });
        }

        if (template.GetComponent<UiText>() is { } t)
        {
            copy.AddComponent(new UiText { Text = t.Text, FontSize = t.FontSize, Color = t.Color, Align = t.Align, Bold = t.Bold, ShrinkToFit = t.ShrinkToFit, Wrap = t.Wrap, Shadow = t.Shadow });
        }

        foreach (var child in template.Children)
        {
            copy.Add(Copy(child));
        }

        copy.SetActive(template.ActiveSelf);
        return copy;
    }
}
