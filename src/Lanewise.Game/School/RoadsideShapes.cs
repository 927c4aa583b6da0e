using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.School;

/// <summary>Striped boards and speed bumps the lesson builder puts across the road.</summary>
internal static class RoadsideShapes
{
    private static readonly Material Yellow = new("bump yellow", Color.Hex("#ffd23f"));
    private static readonly Material Black = new("bump black", Color.Hex("#1d1d1f"));

    // A board of alternating stripes across the road, facing the arriving car.
    internal static void Stripes(SceneObject parent, string name, Vector3 centre, RoutePlace at, float width, float height, Material a, Material b)
    {
        var board = parent.AddChild(name);
        board.Position = centre;
        board.Rotation = at.Rotation;
        int count = Math.Max(2, (int)MathF.Round(width / 0.6f));
        float w = width / count;
        for (int i = 0; i < count; i++)
        {
            Shapes.Box(board, $"Stripe_{i}", new Vector3((i + 0.5f) * w - width / 2f, 0, 0), new Vector3(w, height, 0.12f), i % 2 == 0 ? a : b);
        }
    }

    // Low and wide, so a car crossing it slowly rocks and one crossing it fast is thrown.
    internal static void Bump(SceneObject parent, string name, RoutePlace at)
    {
        var bump = parent.AddChild(name);
        bump.Position = at.HalfCentre + new Vector3(0, 0.035f, 0);
        bump.Rotation = at.Rotation;
        for (int i = 0; i < 4; i++)
        {
            float w = at.HalfWidth / 4f;
            Shapes.Box(bump, $"Band_{i}", new Vector3((i + 0.5f) * w - at.HalfWidth / 2f, 0, 0), new Vector3(w, 0.07f, 0.9f), i % 2 == 0 ? Yellow : Black);
        }

        bump.AddComponent(new BoxCollider { Size = new Vector3(at.HalfWidth, 0.07f, 0.9f) });
    }
}
