using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Engine.Animation;

/// <summary>
/// A named animation: tracks of keyframes and events at times, played once or looping. The builder methods add a
/// track each and return the clip, so content writes a clip in a few lines:
/// <code>
/// var slideIn = new AnimationClip("SlideIn")
///     .UiOffset("", (0f, new Vector2(0, 400)), (0.4f, Vector2.Zero))
///     .Opacity("", (0f, 0f), (0.3f, 1f))
///     .Event(0.4f, "Complete_funCall");
/// </code>
/// Build a clip completely before giving it to an animator: an animator binds the tracks it holds when it starts.
/// One clip may be shared by many animators.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;

    /// <param name="name">The state name the animator knows this clip by.</param>
    /// <param name="length">Duration in seconds; 0 takes the time of the last keyframe or event.</param>
    /// <param name="loop">Whether the clip starts over when it reaches its end.</param>
    public AnimationClip(string name, float length = 0, bool loop = false)
    {
        Name = name;
        _length = Math.Max(0, length);
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Duration of one pass in seconds: the length given, or else the time of the last keyframe or event.</summary>
    public float Length
    {
        get
        {
            if (_length > 0)
            {
                return _length;
            }

            float end = 0;
            foreach (var t in _tracks)
            {
                end = MathF.Max(end, t.EndTime);
            }

            foreach (var e in _events)
            {
                end = MathF.Max(end, e.Time);
            }

            return end;
        }

        set => _length = Math.Max(0, value);
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events, sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    // ---- builder --------------------------------------------------------------------------------

    /// <summary>Makes the clip loop (or not) and returns it.</summary>
    public AnimationClip Looping(bool loop = true)
    {
        Loop = loop;
        return this;
    }

    /// <summary>Adds a track of raw keyframes (values as described on <see cref="Keyframe"/>).</summary>
    public AnimationClip Track(string path, AnimatedProperty property, KeyInterpolation interpolation, params Keyframe[] keys)
    {
        _tracks.Add(new AnimationTrack(path, property, keys, interpolation));
        return this;
    }

    /// <summary>Switches the track added last to step interpolation.</summary>
    public AnimationClip Stepped()
    {
        if (_tracks.Count == 0)
        {
            throw new InvalidOperationException($"Clip '{Name}' has no track to step.");
        }

        _tracks[^1].Interpolation = KeyInterpolation.Step;
        return this;
    }

    /// <summary>Calls <paramref name="method"/> on the animator's object at <paramref name="time"/> seconds.</summary>
    public AnimationClip Event(float time, string method)
    {
        var e = new AnimationEvent(Math.Max(0, time), method);
        int at = _events.FindLastIndex(x => x.Time <= e.Time) + 1;
        _events.Insert(at, e);
        return this;
    }

    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) =>
        Add(path, AnimatedProperty.Position, keys.Select(k => new Keyframe(k.time, new Vector4(k.value, 0))));

    /// <summary>Local Euler angles in degrees.</summary>
    public AnimationClip Rotation(string path, params (float time, Vector3 degrees)[] keys) =>
        Add(path, AnimatedProperty.Rotation, keys.Select(k => new Keyframe(k.time, new Vector4(k.degrees, 0))));

    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) =>
        Add(path, AnimatedProperty.Scale, keys.Select(k => new Keyframe(k.time, new Vector4(k.value, 0))));

    /// <summary>Uniform local scale.</summary>
    public AnimationClip Scale(string path, params (float time, float value)[] keys) =>
        Add(path, AnimatedProperty.Scale, keys.Select(k => new Keyframe(k.time, new Vector4(k.value, k.value, k.value, 0))));

    /// <summary>The target's own active flag; each key holds until the next.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys) =>
        Add(path, AnimatedProperty.Active, keys.Select(k => new Keyframe(k.time, new Vector4(k.active ? 1 : 0, 0, 0, 0))));

    public AnimationClip UiOffset(string path, params (float time, Vector2 value)[] keys) =>
        Add(path, AnimatedProperty.UiOffset, keys.Select(k => new Keyframe(k.time, new Vector4(k.value, 0, 0))));

    public AnimationClip UiSize(string path, params (float time, Vector2 value)[] keys) =>
        Add(path, AnimatedProperty.UiSize, keys.Select(k => new Keyframe(k.time, new Vector4(k.value, 0, 0))));

    public AnimationClip UiScale(string path, params (float time, Vector2 value)[] keys) =>
        Add(path, AnimatedProperty.UiScale, keys.Select(k => new Keyframe(k.time, new Vector4(k.value, 0, 0))));

    /// <summary>Uniform UI scale (the pulse of a button).</summary>
    public AnimationClip UiScale(string path, params (float time, float value)[] keys) =>
        Add(path, AnimatedProperty.UiScale, keys.Select(k => new Keyframe(k.time, new Vector4(k.value, k.value, 0, 0))));

    /// <summary>UI rotation in degrees, clockwise.</summary>
    public AnimationClip UiRotation(string path, params (float time, float degrees)[] keys) => Scalar(path, AnimatedProperty.UiRotation, keys);

    /// <summary>Opacity 0 … 1 (see <see cref="AnimatedProperty.Opacity"/> for what it writes).</summary>
    public AnimationClip Opacity(string path, params (float time, float alpha)[] keys) => Scalar(path, AnimatedProperty.Opacity, keys);

    /// <summary>Image colour (or text colour on an object without an image).</summary>
    public AnimationClip Color(string path, params (float time, Color color)[] keys) =>
        Add(path, AnimatedProperty.Color, keys.Select(k => new Keyframe(k.time, new Vector4(k.color.R, k.color.G, k.color.B, k.color.A))));

    /// <summary>Image fill fraction 0 … 1.</summary>
    public AnimationClip Fill(string path, params (float time, float fill)[] keys) => Scalar(path, AnimatedProperty.Fill, keys);

    private AnimationClip Scalar(string path, AnimatedProperty property, (float time, float value)[] keys) =>
        Add(path, property, keys.Select(k => new Keyframe(k.time, new Vector4(k.value, 0, 0, 0))));

    private AnimationClip Add(string path, AnimatedProperty property, IEnumerable<Keyframe> keys)
    {
        _tracks.Add(new AnimationTrack(path, property, keys));
        return this;
    }

    public override string ToString() => $"{Name} ({Length:0.##} s{(Loop ? ", loop" : "")})";
}
