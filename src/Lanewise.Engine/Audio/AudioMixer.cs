namespace Lanewise.Engine.Audio;

/// <summary>All audio sources of the runtime and the global listener volume.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioSource> _sources = new();
    private float _listenerVolume = 1f;

    /// <summary>Global volume applied on top of every source, 0 … 1.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences everything without changing any source (the device-level pause).</summary>
    public bool Paused { get; set; }

    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Register(AudioSource s)
    {
        if (!_sources.Contains(s))
        {
            _sources.Add(s);
        }
    }

    internal void Unregister(AudioSource s) => _sources.Remove(s);

    internal void Tick(float realDelta)
    {
        if (Paused)
        {
            return;
        }

        foreach (var s in _sources)
        {
            s.Advance(realDelta);
        }
    }
}
