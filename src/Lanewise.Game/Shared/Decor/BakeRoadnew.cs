using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Game.Shared.Navigation;

namespace Lanewise.Game.Shared.Decor;

/// <summary>
/// Builds the scene's walking grid when the scene starts: the floor rectangle from <see cref="corner"/>
/// (size in metres, cell edge <see cref="cellSize"/>), blocked under every solid static box. Walkers in the
/// scene find it through the scene's services.
/// </summary>
public sealed class BakeRoadnew : Component
{
    public Vector3 corner;
    public Vector2 size = new(20f, 20f);
    public float cellSize = 0.5f;
    public float walkerRadius = 0.3f;

    /// <summary>The grid built at the start; null before.</summary>
    public NavGrid? surfaces;

    /// <summary>The walking grid of <paramref name="runtime"/>'s scene, once built.</summary>
    public static NavGrid? Of(Lanewise.Engine.Runtime runtime) => runtime.SceneServices.Get<BakeRoadnew>()?.surfaces;

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    protected override void OnStarted()
    {
        var grid = new NavGrid(corner, Math.Max(1, (int)MathF.Ceiling(size.X / cellSize)), Math.Max(1, (int)MathF.Ceiling(size.Y / cellSize)), cellSize);
        grid.BlockStatics(Runtime.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<BoxCollider>()), walkerRadius);
        surfaces = grid;
        Log.Info($"Walking grid: {grid.Width} x {grid.Depth} cells, {grid.BlockedCount} blocked.");
    }
}
