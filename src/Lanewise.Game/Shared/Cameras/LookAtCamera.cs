using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Cameras;

/// <summary>Keeps a label or sign in the world facing the same way as a camera, so it reads square on.</summary>
public sealed class LookAtCamera : Component
{
    public CameraView? mainCamera;

    protected override void OnAfterFrame()
    {
        if (mainCamera == null || mainCamera.Object.IsDestroyed)
        {
            // The log folds the repeats into one line with a count.
            Log.Error("Main camera not found!");
            return;
        }

        var camera = mainCamera.Object;
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, camera.Rotation);
        Object.Rotation = MathUtil.LookRotation(forward, up);
    }
}
