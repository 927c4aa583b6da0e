using Lanewise.Engine.Core;

namespace Lanewise.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public MeshRenderer()
    {
    }

    public MeshRenderer(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh Mesh { get; set; } = Mesh.Box;

    public Material Material { get; set; } = new("default", Color.Grey);

    /// <summary>A hint that the object never moves, so its draw data may be cached.</summary>
    public bool IsStatic { get; set; }

    protected internal override void OnEnabled() => Runtime.Renderers.Add(this);

    protected internal override void OnDisabled() => Runtime.Renderers.Remove(this);
}
