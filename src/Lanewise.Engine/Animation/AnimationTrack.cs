using System.Numerics;

namespace Lanewise.Engine.Animation;

/// <summary>
/// Keyframes of one property of one object. <see cref="Path"/> leads from the animator's object to the target:
/// "" is the object itself; otherwise segments separated by "/", each a child index ("0/1" = child 1 of child 0)
/// or, when it is not a plain number, the name of the first child with that name ("Panel/Stars/2" mixes both).
/// </summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;

    public AnimationTrack(string path, AnimatedProperty property, IEnumerable<Keyframe> keys, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        Path = path;
        Property = property;
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0)
        {
            throw new ArgumentException($"Track '{path}' ({property}) needs at least one keyframe.", nameof(keys));
        }

        Interpolation = property == AnimatedProperty.Active ? KeyInterpolation.Step : interpolation;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    /// <summary>Linear or step; active-flag tracks are always stepped.</summary>
    public KeyInterpolation Interpolation { get; internal set; }

    /// <summary>The keyframes, sorted by time.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last keyframe.</summary>
    public float EndTime => _keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>: the first key's value before it, the last key's after it.</summary>
    public Vector4 Sample(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        // Tracks are short; find the last key at or before the time.
        int i = 0;
        while (i + 1 < keys.Length && keys[i + 1].Time <= time)
        {
            i++;
        }

        var a = keys[i];
        if (Interpolation == KeyInterpolation.Step)
        {
            return a.Value;
        }

        var b = keys[i + 1];
        float span = b.Time - a.Time;
        return span <= 0 ? b.Value : Vector4.Lerp(a.Value, b.Value, (time - a.Time) / span);
    }
}
