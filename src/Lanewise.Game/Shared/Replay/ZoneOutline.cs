using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// The judged zone drawn on the road for a replay: four glowing kerbs round its footprint and a faint fill,
/// from the zone's box; a zone without a box (a traffic car hit names the car; a sign may have none) is marked by
/// a square round the judged place.
/// </summary>
public static class ZoneOutline
{
    /// <summary>Half the side of the square drawn where no zone box is found, metres.</summary>
    public const float MarkHalfSide = 3f;

    private const float Line = 0.22f;
    private const float Lift = 0.06f;

    public static SceneObject Build(SceneObject parent, SceneObject? zone, Vector3 judgedAt, Color colour)
    {
        var root = parent.AddChild("ZoneOutline");
        var edge = new Material("replay zone edge", colour, glow: true);
        var fill = new Material("replay zone fill", colour with { A = 0.22f }, glow: true);
        if (zone?.GetComponent<BoxCollider>() is { } box)
        {
            var world = zone.WorldMatrix;
            float halfX = Vector3.TransformNormal(new Vector3(box.Size.X / 2f, 0, 0), world).Length();
            float halfZ = Vector3.TransformNormal(new Vector3(0, 0, box.Size.Z / 2f), world).Length();
            root.Position = Vector3.Transform(box.Center, world) with { Y = judgedAt.Y };
            root.Rotation = zone.Rotation;
            Frame(root, halfX, halfZ, edge, fill);
        }
        else
        {
            root.Position = judgedAt;
            Frame(root, MarkHalfSide, MarkHalfSide, edge, fill);
        }

        return root;
    }

    private static void Frame(SceneObject root, float halfX, float halfZ, Material edge, Material fill)
    {
        Piece(root, "Fill", new Vector3(0, Lift * 0.5f, 0), new Vector3(halfX * 2f, 0.02f, halfZ * 2f), fill);
        Piece(root, "Front", new Vector3(0, Lift, halfZ), new Vector3(halfX * 2f + Line, 0.05f, Line), edge);
        Piece(root, "Back", new Vector3(0, Lift, -halfZ), new Vector3(halfX * 2f + Line, 0.05f, Line), edge);
        Piece(root, "Left", new Vector3(halfX, Lift, 0), new Vector3(Line, 0.05f, halfZ * 2f), edge);
        Piece(root, "Right", new Vector3(-halfX, Lift, 0), new Vector3(Line, 0.05f, halfZ * 2f), edge);
    }

    private static void Piece(SceneObject root, string name, Vector3 at, Vector3 size, Material material)
    {
        var o = root.AddChild(name);
        o.LocalPosition = at;
        o.LocalScale = size;
        o.AddComponent(new MeshRenderer(Mesh.Box, material));
    }
}
