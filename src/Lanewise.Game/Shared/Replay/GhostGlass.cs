using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// The ghost car's look: every material of the car as glowing pale blue glass, so it stands out from the town
/// in any light and the car behind it shows through.
/// </summary>
public static class GhostGlass
{
    /// <summary>How much of what lies behind shows through the ghost.</summary>
    public const float Opacity = 0.5f;

    private static readonly Color Tint = Color.Hex("#8fd3ff");

    /// <summary>The glass version of <paramref name="material"/> (a new material: the live car's own are not changed).</summary>
    public static Material Paint(Material material)
    {
        var c = material.Color;
        var glass = material.Copy(material.Name + " (ghost)");
        glass.Color = new Color((c.R * 0.25f) + (Tint.R * 0.75f), (c.G * 0.25f) + (Tint.G * 0.75f), (c.B * 0.25f) + (Tint.B * 0.75f), Opacity);
        glass.Glow = true;
        return glass;
    }
}
