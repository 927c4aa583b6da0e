using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Decor;

/// <summary>Scrolls the picture on the object's surface sideways at <see cref="rotationSpeed"/> picture widths a second.</summary>
public sealed class MaterialTextureRotation : Component
{
    public float rotationSpeed = 50f;

    private Material? material;
    private Vector2 textureOffset;

    public Vector2 Offset => textureOffset;

    protected override void OnStarted()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer)
        {
            Log.Error("Renderer component not found!");
            Enabled = false;
            return;
        }

        renderer.Material = renderer.Material.Copy();
        material = renderer.Material;
    }

    protected override void OnFrame()
    {
        if (material == null)
        {
            return;
        }

        // Kept within one picture width: the picture repeats, and a small offset keeps its precision.
        textureOffset.X = (textureOffset.X + rotationSpeed * Time.Delta) % 1f;
        material.PictureOffset = textureOffset;
    }
}
