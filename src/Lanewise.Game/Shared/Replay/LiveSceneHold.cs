using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// The live scene held still while a replay plays over it, and given back exactly as it was: game time stopped
/// and the listener muted, the scene's canvases and inset cameras set aside, the live cars and walkers hidden
/// (their renderers only; nothing moves them), the signal lamps free to show the recording, and the view's camera
/// put back where it was. Only switches are flipped and flipped back: no body, score or stored value is touched.
/// </summary>
public sealed class LiveSceneHold
{
    private readonly Runtime _runtime;
    private readonly float _timeScale;
    private readonly float _listenerVolume;
    private readonly List<UiCanvas> _canvases = [];
    private readonly List<CameraView> _insets = [];
    private readonly List<MeshRenderer> _hidden = [];
    private readonly List<(SceneObject Lamp, bool On)> _lamps = [];
    private readonly List<(SceneObject Part, Vector3 Position, Quaternion Rotation)> _view = [];

    private LiveSceneHold(Runtime runtime)
    {
        _runtime = runtime;
        _timeScale = runtime.Time.Scale;
        _listenerVolume = runtime.Audio.ListenerVolume;
    }

    /// <summary>Holds <paramref name="runtime"/>'s scene: <paramref name="hide"/> are the live cars and figures the replay stands in for.</summary>
    public static LiveSceneHold Take(Runtime runtime, IEnumerable<SceneObject> hide)
    {
        var hold = new LiveSceneHold(runtime);
        runtime.Time.Scale = 0f;
        runtime.Audio.ListenerVolume = 0f;

        foreach (var c in runtime.Running<UiCanvas>().ToArray())
        {
            hold._canvases.Add((UiCanvas)c);
            c.Enabled = false;
        }

        foreach (var camera in runtime.Cameras.OrderBy(c => c.IsInset).ToArray())
        {
            if (camera.IsInset && camera.Enabled)
            {
                hold._insets.Add(camera);
                camera.Enabled = false;
            }
        }

        if (CameraView.Main(runtime) is { } main)
        {
            for (var part = main.Object; part != null; part = part.Parent)
            {
                hold._view.Add((part, part.LocalPosition, part.LocalRotation));
            }
        }

        foreach (var obj in hide)
        {
            foreach (var r in obj.GetComponentsInChildren<MeshRenderer>())
            {
                if (r.Enabled)
                {
                    hold._hidden.Add(r);
                    r.Enabled = false;
                }
            }
        }

        if (TrafficNetwork.LiveIn(runtime) is { } network)
        {
            foreach (var junction in network.Intersections)
            {
                for (int road = 0; road < RoadGraph.RoadCount; road++)
                {
                    foreach (var head in junction.Heads(road))
                    {
                        hold._lamps.Add((head.Red, head.Red.ActiveSelf));
                        hold._lamps.Add((head.Yellow, head.Yellow.ActiveSelf));
                        hold._lamps.Add((head.Green, head.Green.ActiveSelf));
                    }
                }
            }
        }

        return hold;
    }

    /// <summary>Gives the scene back as it was when it was taken.</summary>
    public void Restore()
    {
        foreach (var (lamp, on) in _lamps)
        {
            if (!lamp.IsDestroyed)
            {
                lamp.SetActive(on);
            }
        }

        foreach (var r in _hidden)
        {
            r.Enabled = true;
        }

        foreach (var (part, position, rotation) in _view)
        {
            part.LocalPosition = position;
            part.LocalRotation = rotation;
        }

        foreach (var camera in _insets)
        {
            camera.Enabled = true;
        }

        foreach (var canvas in _canvases)
        {
            canvas.Enabled = true;
        }

        _runtime.Audio.ListenerVolume = _listenerVolume;
        _runtime.Time.Scale = _timeScale;
    }
}
