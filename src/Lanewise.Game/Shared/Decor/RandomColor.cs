using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Decor;

/// <summary>Paints the object's body (its own renderer, else the first below it) one of <see cref="colors"/>, picked when the scene starts.</summary>
public sealed class RandomColor : Component
{
    public Color[] colors = [];

    protected override void OnStarted()
    {
        if (colors.Length == 0 || (GetComponent<MeshRenderer>() ?? Object.GetComponentInChildren<MeshRenderer>()) is not { } renderer)
        {
            return;
        }

        // Its own copy, so one car's paint does not recolour every car sharing the material.
        renderer.Material = renderer.Material.Copy();
        renderer.Material.Color = colors[Runtime.Random.Next(colors.Length)];
    }
}
