using Lanewise.Engine.Core;

namespace Lanewise.Engine.Audio;

/// <summary>
/// Plays one clip at a time. The engine keeps its playback clock (real time × pitch), so headless runs
/// know when a clip ends; the desktop backend mirrors the state onto the sound device.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; }

    /// <summary>Playback position in seconds.</summary>
    public float Position { get; internal set; }

    public bool IsPlaying { get; internal set; }

    public bool IsPaused { get; private set; }

    /// <summary>Bumped on every <see cref="Play"/>; the backend restarts its sound when it changes.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Starts the clip from the beginning (restarting it when it already plays).</summary>
    public void Play()
    {
        if (Clip == null)
        {
            IsPlaying = false;
            return;
        }

        Position = 0;
        IsPlaying = true;
        IsPaused = false;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Position = 0;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
        }
    }

    internal void Advance(float realSeconds)
    {
        if (!IsPlaying || Clip == null)
        {
            return;
        }

        Position += realSeconds * MathF.Max(0.01f, Pitch);
        float len = Clip.Length;
        if (Position >= len)
        {
            if (Loop && len > 0)
            {
                Position %= len;
            }
            else
            {
                IsPlaying = false;
                Position = 0;
            }
        }
    }

    protected internal override void OnCreated() => Runtime.Audio.Register(this);

    protected internal override void OnStarted()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed()
    {
        Stop();
        Runtime.Audio.Unregister(this);
    }
}
