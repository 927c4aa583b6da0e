/*
 * Sets the scene's lighting, then builds two separate objects: a fixed room that includes the
 * turntable's base and ring, and a Stand that turns. Build returns only the Stand, so whatever the
 * caller puts under it rotates while the room stays still. The floor's surface is y = 0, and the
 * +z side has no wall.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.Garage;

/// <summary>
/// The showroom's room: a dark polished floor, three walls with light strips, ceiling panels, and the turntable
/// the car stands on ("Stand", turning slowly). The scene's light is a soft studio light.
/// </summary>
public static class ShowroomRoom
{
    /// <summary>
    /// Height of the Stand's origin above the floor; the fixed base's height derives from it, so
    /// both move together.
    /// </summary>
    public const float StandHeight = 0.24f;

    private static readonly Material Floor = new("showroom floor", Color.Hex("#2a2f38"));
    private static readonly Material Wall = new("showroom wall", Color.Hex("#39414f"));
    private static readonly Material WallPanel = new("showroom wall panel", Color.Hex("#444d5d"));
    private static readonly Material Strip = new("showroom light strip", Color.Hex("#bfe3ff"), glow: true);
    private static readonly Material Ceiling = new("showroom ceiling light", Color.Hex("#fff7e6"), glow: true);
    private static readonly Material Platform = new("turntable", Color.Hex("#1b1e24"));
    private static readonly Material PlatformTop = new("turntable top", Color.Hex("#5b6270"));
    private static readonly Material Ring = new("turntable ring", Color.Hex("#ffb627"), glow: true);

    /// <summary>Builds the room and returns the turntable (the cars go on it).</summary>
    public static SceneObject Build(Scene scene)
    {
        var light = scene.Lighting;
        light.SkyTop = Color.Hex("#11151c");
        light.SkyHorizon = Color.Hex("#1e2430");
        // Same colour as the horizon, so distant surfaces fade into the background; change the two
        // together.
        light.FogColor = Color.Hex("#1e2430");
        light.FogDensity = 0.01f;
        light.Ambient = new Color(0.5f, 0.52f, 0.58f);
        light.SunColor = new Color(0.95f, 0.93f, 0.9f);
        light.SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));

        var room = scene.Add("ShowroomRoom");
        Shapes.Box(room, "Floor", new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), Floor);
        Shapes.Box(room, "BackWall", new Vector3(0, 4, -12), new Vector3(40, 8, 0.3f), Wall);
        Shapes.Box(room, "LeftWall", new Vector3(-14, 4, 0), new Vector3(0.3f, 8, 40), Wall);
        Shapes.Box(room, "RightWall", new Vector3(14, 4, 0), new Vector3(0.3f, 8, 40), Wall);
        for (int i = -3; i <= 3; i++)
        {
            // Panels 3.6 wide at a spacing of 4.2 leave gaps of 0.6. Their backs, at -11.8 - 0.05
            // = -11.85, meet the wall's front face at -12 + 0.15.
            Shapes.Box(room, "WallPanel", new Vector3(i * 4.2f, 3.2f, -11.8f), new Vector3(3.6f, 4.4f, 0.1f), WallPanel);
        }

        Shapes.Box(room, "StripBack", new Vector3(0, 6.4f, -11.75f), new Vector3(30, 0.12f, 0.08f), Strip);
        Shapes.Box(room, "StripFloorBack", new Vector3(0, 0.06f, -11.75f), new Vector3(30, 0.06f, 0.08f), Strip);
        Shapes.Box(room, "StripLeft", new Vector3(-13.8f, 6.4f, 0), new Vector3(0.08f, 0.12f, 30), Strip);
        Shapes.Box(room, "StripRight", new Vector3(13.8f, 6.4f, 0), new Vector3(0.08f, 0.12f, 30), Strip);
        for (int x = -1; x <= 1; x++)
        {
            for (int z = -1; z <= 1; z++)
            {
                Shapes.Box(room, "CeilingLight", new Vector3(x * 5f, 7.9f, z * 5f - 1), new Vector3(3f, 0.06f, 1.2f), Ceiling);
            }
        }

        // Height 0.24 - 0.04 = 0.20 centred at 0.12 - 0.02 = 0.10: the base spans 0 to 0.20, just
        // below the turning disc's underside at 0.22.
        Shapes.Cylinder(room, "TurntableBase", new Vector3(0, StandHeight / 2 - 0.02f, 0), 6.6f, StandHeight - 0.04f, Platform);
        Shapes.Cylinder(room, "TurntableRing", new Vector3(0, 0.03f, 0), 7.0f, 0.04f, Ring);

        var stand = scene.Add("Stand");
        stand.Position = new Vector3(0, StandHeight, 0);
        // Centre -0.01 and height 0.02 put the disc's upper face at the Stand's own y = 0, so a
        // car at local height 0 rests on it.
        Shapes.Cylinder(stand, "TurntableTop", new Vector3(0, -0.01f, 0), 6.2f, 0.02f, PlatformTop);
        // Overwrites the Stand's rotation each frame, so a rotation set elsewhere doesn't last.
        stand.AddComponent(new Turntable());
        return stand;
    }
}
