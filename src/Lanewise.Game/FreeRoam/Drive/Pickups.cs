/*
 * Scatters coins and cash notes over the longer road lanes of a town graph. AlongRoads creates the
 * root, draws a random lane and place for each item, and hangs the result under that root.
 * CoinObject and CashObject only build a parentless object, so whoever calls them must add it to
 * the scene.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>The coins and cash notes an open drive lays out to collect, all under one root the race hides.</summary>
public static class Pickups
{
    public const string RootName = "coins_mainenv";

    public static readonly Material CoinGold = new("coin gold", Color.Hex("#ffc928"), glow: true);
    public static readonly Material CashGreen = new("cash green", Color.Hex("#3bbf6a"), glow: true);

    /// <summary>Coins and cash at random along the town's longer roads.</summary>
    public static SceneObject AlongRoads(Scene scene, RoadGraph graph, Random random, int coins = 30, int cash = 6)
    {
        var root = scene.Add(RootName);
        // At least one lane must pass this filter when items are requested, as the loop indexes
        // the list unchecked.
        var lanes = graph.Lanes.Where(l => l.Kind == LaneKind.Road && l.Length > 30f).ToList();
        for (int i = 0; i < coins + cash; i++)
        {
            var lane = lanes[random.Next(lanes.Count)];
            // Stays in the lane's middle half: on 40 m, between 10 and 30 m along. The 1.3 m lift
            // is half the trigger's height, so the box starts at lane level.
            var at = lane.PointAt(lane.Length * (0.25f + 0.5f * (float)random.NextDouble())) + new Vector3(0, 1.3f, 0);
            root.Add(i < coins ? CoinObject(at) : CashObject(at));
        }

        return root;
    }

    public static SceneObject CoinObject(Vector3 at)
    {
        var o = new SceneObject("Coin", "Coin") { Position = at };
        var disc = Shapes.Cylinder(o, "Disc", Vector3.Zero, 1.1f, 0.16f, CoinGold);
        // The quarter turn lays the cylinder's upright axis level, so the coin stands on edge.
        disc.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        disc.GetComponent<MeshRenderer>()!.IsStatic = false;
        o.AddComponent(new BoxCollider { Size = new Vector3(2.2f, 2.6f, 2.2f), IsTrigger = true });
        o.AddComponent(new Coin { collectEffectTemplate = DriveEffects.Sparkle });
        o.AddComponent(new MapMarker { Color = Color.Hex("#ffc928"), Size = 8 });
        return o;
    }

    public static SceneObject CashObject(Vector3 at)
    {
        var o = new SceneObject("Cash", "Cash") { Position = at };
        var note = Shapes.Box(o, "Note", Vector3.Zero, new Vector3(1.4f, 0.7f, 0.12f), CashGreen);
        note.GetComponent<MeshRenderer>()!.IsStatic = false;
        o.AddComponent(new BoxCollider { Size = new Vector3(2.4f, 2.6f, 2.4f), IsTrigger = true });
        // Cash uses the same Coin component and settings as a coin; only the object around it
        // differs.
        o.AddComponent(new Coin { collectEffectTemplate = DriveEffects.Sparkle });
        o.AddComponent(new MapMarker { Color = Color.Hex("#3bbf6a"), Size = 10 });
        return o;
    }
}
