/*
 * Assembles a button from a rounded plate in the unselected colour, a caption over it and a click
 * handler on the parent of both.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>The display's mode and drive-type buttons: child 0 is the coloured plate, child 1 the caption.</summary>
public static class ColourButton
{
    public static SceneObject Build(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Action click)
    {
        var o = UiBuild.Box(parent, name, anchor, offset, size);
        // Create this before the caption: the two are told apart by child index.
        var plate = UiBuild.Stretch(o, "Plate");
        UiBuild.Image(plate, gameManager.Unselected, ImageShape.Rounded, roundness: 0.3f).CatchesPointer = false;
        UiBuild.FillLabel(o, "Caption", caption, 28);
        // Invisible, but gives the button's own object an image to be clicked, as the plate
        // ignores the pointer.
        UiBuild.Image(o, Color.White.WithAlpha(0f));
        o.AddComponent(new UiButton()).OnClick(click);
        return o;
    }
}
