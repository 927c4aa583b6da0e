using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Decor;

/// <summary>After every frame's updates, moves the picture on the object's surface by <see cref="Animationspeed"/> picture units a second.</summary>
public sealed class Animationtexture : Component
{
    public Vector2 Animationspeed = new(-0.5f, 0f);

    public Vector2 uvOffset;

    private MeshRenderer? _renderer;

    protected override void OnStarted()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Material = renderer.Material.Copy();
            _renderer = renderer;
        }
    }

    protected override void OnAfterFrame()
    {
        uvOffset += Animationspeed * Time.Delta;
        if (_renderer is { IsActiveAndEnabled: true } renderer)
        {
            renderer.Material.PictureOffset = uvOffset;
        }
    }
}
