using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Cameras;

/// <summary>
/// On a real camera: after every frame it takes the pose and field of view of the winning active
/// <see cref="ShotCamera"/> among <see cref="Shots"/>, so switching a shot on or off changes what is seen.
/// With no active shot the camera keeps its last pose.
/// </summary>
public sealed class ShotSwitch : Component
{
    public List<ShotCamera> Shots { get; } = [];

    /// <summary>The shot shown in the last frame, or null.</summary>
    public ShotCamera? Live { get; private set; }

    public static ShotCamera? Winner(IEnumerable<ShotCamera> shots)
    {
        ShotCamera? best = null;
        foreach (var s in shots)
        {
            if (!s.IsActiveAndEnabled)
            {
                continue;
            }

            if (best == null || s.Priority > best.Priority || (s.Priority == best.Priority && s.EnabledOrder > best.EnabledOrder))
            {
                best = s;
            }
        }

        return best;
    }

    protected override void OnEnabled() => Apply();

    protected override void OnAfterFrame() => Apply();

    private void Apply()
    {
        Live = Winner(Shots);
        if (Live == null)
        {
            return;
        }

        Object.Position = Live.Object.Position;
        Object.Rotation = Live.Object.Rotation;
        if (GetComponent<CameraView>() is { } view)
        {
            view.FieldOfView = Live.FieldOfView;
        }
    }
}
