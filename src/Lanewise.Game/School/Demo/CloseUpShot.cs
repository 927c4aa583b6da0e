using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Cameras;

namespace Lanewise.Game.School.Demo;

/// <summary>
/// The demonstration's close-up camera: whenever it is switched on it stands beside the halted car and
/// looks past it at the nearest sign board ahead, so each stop shows the sign being explained.
/// </summary>
public sealed class CloseUpShot : Component
{
    public SceneObject? Car { get; set; }

    /// <summary>The sign boards of the demonstration, in any order.</summary>
    public List<SceneObject> Signs { get; } = [];

    protected override void OnEnabled() => Aim();

    protected override void OnFrame() => Aim();

    private void Aim()
    {
        if (Car == null)
        {
            return;
        }

        var sign = NearestAhead();
        var forward = Car.Forward;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        if (sign == null)
        {
            Object.Position = Car.Position + (forward * 1.5f) - (right * 2.8f) + new Vector3(0, 1.6f, 0);
            Object.Rotation = FollowShot.LookAt(Car.Position + (forward * 20f) + new Vector3(0, 1.5f, 0) - Object.Position);
            return;
        }

        // From the road behind the sign's side, so the board fills the frame with the halted car beside it.
        var face = sign.Position + new Vector3(0, 2.4f, 0);
        Object.Position = face - (forward * 8f) - (right * 3.5f) + new Vector3(0, -0.6f, 0);
        Object.Rotation = FollowShot.LookAt(face - Object.Position);
    }

    private SceneObject? NearestAhead()
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var s in Signs)
        {
            var to = s.Position - Car!.Position;
            float ahead = Vector3.Dot(to, Car.Forward);
            float d = to.Length();
            if (ahead > -2f && d < bestDistance && d < 60f)
            {
                best = s;
                bestDistance = d;
            }
        }

        return best;
    }
}
