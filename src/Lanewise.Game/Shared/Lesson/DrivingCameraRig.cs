using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared.Decor;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The driving camera both schools follow their car with: the rig's child 0 is the pivot, whose child 0 is
/// the camera with its shake (off until a hit). The camera stays off until the lesson hands it the view;
/// the cabin mirror hangs from the pivot.
/// </summary>
public sealed record DrivingCameraRig(SceneObject Rig, FollowCamera Follow, SceneObject Camera, SceneObject Mirror)
{
    public static DrivingCameraRig Build(Scene scene, string name)
    {
        var rig = scene.Add(name);
        var follow = FollowCamera.Create(rig);
        var pivot = rig.Child(0)!;
        var camera = pivot.Child(0)!;
        camera.GetComponent<CameraView>()!.Enabled = false;
        camera.AddComponent(new CameraShake { shakeDuration = 0.6f, shakeAmount = 0.05f }).Enabled = false;
        var mirror = pivot.AddChild("CabinMirror");
        mirror.LocalPosition = new Vector3(0, 0.25f, 0.6f);
        return new DrivingCameraRig(rig, follow, camera, mirror);
    }
}
