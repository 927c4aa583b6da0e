/*
 * Places a mesh as a child of a given parent: Box, Cylinder and Sphere only choose the mesh and
 * size, and Shape does the work for them and for callers that bring their own mesh. Position,
 * scale and yaw are set in the parent's space, so the parent's own transform also applies to the
 * shape. The new child is returned for further set-up.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Geometry;

/// <summary>Small helpers that place scaled unit shapes as static scenery.</summary>
public static class Shapes
{
    /// <summary>A box of <paramref name="size"/> whose centre is at <paramref name="centre"/> (parent space), turned by <paramref name="yaw"/> radians.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 centre, Vector3 size, Material material, float yaw = 0f, bool solid = false)
        => Shape(parent, name, Mesh.Box, centre, size, material, yaw, solid);

    public static SceneObject Cylinder(SceneObject parent, string name, Vector3 centre, float diameter, float height, Material material, bool solid = false)
        => Shape(parent, name, Mesh.Cylinder, centre, new Vector3(diameter, height, diameter), material, 0f, solid);

    public static SceneObject Sphere(SceneObject parent, string name, Vector3 centre, Vector3 size, Material material)
        => Shape(parent, name, Mesh.Sphere, centre, size, material, 0f, false);

    /// <summary>
    /// The size becomes the local scale, so it equals the real dimensions only for a mesh one unit
    /// across.
    /// </summary>
    public static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Vector3 centre, Vector3 size, Material material, float yaw, bool solid)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = centre;
        o.LocalScale = size;
        if (yaw != 0f)
        {
            o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        }

        o.AddComponent(new MeshRenderer(mesh, material) { IsStatic = true });
        if (solid)
        {
            // The collider is a box whatever the mesh, so a solid cylinder also collides at the
            // corners outside its round side.
            o.AddComponent(new BoxCollider());
        }

        return o;
    }
}
