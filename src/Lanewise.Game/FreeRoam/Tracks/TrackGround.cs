using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.FreeRoam.Tracks;

/// <summary>A solid box of ground under a track (the grass, the beach): its middle, size and look.</summary>
public sealed record TrackGround(string Name, Vector3 Centre, Vector3 Size, Material Material)
{
    public float Top => Centre.Y + Size.Y / 2f;

    /// <summary>Whether the point (x, z) lies over this ground.</summary>
    public bool Covers(float x, float z) => MathF.Abs(x - Centre.X) <= Size.X / 2f && MathF.Abs(z - Centre.Z) <= Size.Z / 2f;
}
