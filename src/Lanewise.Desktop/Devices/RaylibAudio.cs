using Lanewise.Engine.Audio;
using Lanewise.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Devices;

/// <summary>
/// Plays the runtime's audio sources on the sound device. A looping source plays in the
/// <see cref="LoopMixer"/>, which repeats it sample-exactly. Any other source plays its own alias of
/// its clip's sound, so sources of the same clip overlap. Every frame the device follows the sources'
/// state: a new play restarts, pause pauses, stop stops, volume and pitch follow. Without a device the
/// game runs silent.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    // A source that the engine sees end this close to the clip's end is let ring out on the device.
    private const float EndSlack = 0.15f;

    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, LoopVoice> _loops = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioSource> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();

    private RaylibAudio(bool ready) => IsReady = ready;

    /// <summary>True when a sound device was opened.</summary>
    public bool IsReady { get; }

    public int VoiceCount => _voices.Count + _loops.Count;

    /// <summary>Opens the sound device once; when there is none, the returned player does nothing.</summary>
    public static RaylibAudio Open()
    {
        return new RaylibAudio(SoundDeviceOpener.Open());
    }

    /// <summary>Mirrors the mixer onto the device; call once per frame after the runtime's frame.</summary>
    public void Sync(AudioMixer mixer)
    {
        if (!IsReady)
        {
            return;
        }

        _seen.Clear();
        foreach (var source in mixer.Sources)
        {
            _seen.Add(source);
            if (source.Clip is not { } clip || clip.Samples.Length == 0)
            {
                Release(source);
                continue;
            }

            if (source.Loop)
            {
                Release(source);
                FollowLoop(source, clip, mixer);
                continue;
            }

            ReleaseLoop(source);

            if (!_voices.TryGetValue(source, out var voice) || !ReferenceEquals(voice.Clip, clip))
            {
                Release(source);
                if (SoundFor(clip) is not { } sound)
                {
                    continue;
                }

                voice = new Voice(clip, LoadSoundAlias(sound)) { PlayCount = source.PlayCount - (source.IsPlaying ? 1 : 0) };
                _voices[source] = voice;
            }

            Follow(source, voice, mixer);
        }

        // Sources that were destroyed no longer appear in the mixer.
        _gone.Clear();
        foreach (var s in _voices.Keys.Concat(_loops.Keys))
        {
            if (!_seen.Contains(s))
            {
                _gone.Add(s);
            }
        }

        foreach (var s in _gone)
        {
            Release(s);
            ReleaseLoop(s);
        }
    }

    private void FollowLoop(AudioSource source, AudioClip clip, AudioMixer mixer)
    {
        if (!_loops.TryGetValue(source, out var voice) || !ReferenceEquals(voice.Clip, clip))
        {
            ReleaseLoop(source);
            voice = new LoopVoice(clip, LoopMixer.Add(clip.Samples, clip.SampleRate)) { PlayCount = source.PlayCount - (source.IsPlaying ? 1 : 0) };
            _loops[source] = voice;
        }

        var loop = voice.Loop;
        if (source.PlayCount != voice.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            loop.Restart();
        }
        else if (!source.IsPlaying && !source.IsPaused)
        {
            loop.Restart();
        }

        loop.Update(source.IsPlaying && !mixer.Paused, source.Volume * mixer.ListenerVolume, MathF.Max(0.01f, source.Pitch));
    }

    private void ReleaseLoop(AudioSource source)
    {
        if (_loops.Remove(source, out var voice))
        {
            voice.Loop.Dispose();
        }
    }

    private static void Follow(AudioSource source, Voice voice, AudioMixer mixer)
    {
        var sound = voice.Sound;
        float volume = mixer.Paused ? 0f : source.Volume * mixer.ListenerVolume;
        if (volume != voice.Volume)
        {
            SetSoundVolume(sound, volume);
            voice.Volume = volume;
        }

        float pitch = MathF.Max(0.01f, source.Pitch);
        if (pitch != voice.Pitch)
        {
            SetSoundPitch(sound, pitch);
            voice.Pitch = pitch;
        }

        bool shouldPause = mixer.Paused || source.IsPaused;
        if (source.PlayCount != voice.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            PlaySound(sound);
            voice.DevicePaused = false;
        }
        else if (source.IsPlaying && !shouldPause)
        {
            if (voice.DevicePaused)
            {
                ResumeSound(sound);
                voice.DevicePaused = false;
            }
            else if (source.Loop && !IsSoundPlaying(sound))
            {
                PlaySound(sound);
            }
        }
        else if (!source.IsPlaying && !source.IsPaused && voice.WasPlaying)
        {
            // Stopped on purpose, or the clip ran out: only cut it when a real part was left.
            if (source.Loop || voice.LastPosition < voice.Clip.Length - EndSlack * pitch)
            {
                StopSound(sound);
            }
        }

        if (shouldPause && !voice.DevicePaused && IsSoundPlaying(sound))
        {
            PauseSound(sound);
            voice.DevicePaused = true;
        }

        voice.WasPlaying = source.IsPlaying;
        voice.LastPosition = source.Position;
    }

    private Sound? SoundFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var existing))
        {
            return IsSoundValid(existing) ? existing : null;
        }

        var sound = Load(clip);
        _clips[clip] = sound;
        if (!IsSoundValid(sound))
        {
            Log.Warn($"Sound '{clip.Name}' could not be made; it stays silent.");
            return null;
        }

        return sound;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        var samples = clip.Samples;
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)Math.Max(1, clip.SampleRate),
            SampleSize = 16,
            Channels = 1,
        };

        // UnloadWave frees the data with raylib's allocator, so it is allocated there too.
        short* data = (short*)MemAlloc((uint)(samples.Length * sizeof(short)));
        for (int i = 0; i < samples.Length; i++)
        {
            data[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        wave.Data = data;
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        return sound;
    }

    private void Release(AudioSource source)
    {
        if (_voices.Remove(source, out var voice))
        {
            StopSound(voice.Sound);
            UnloadSoundAlias(voice.Sound);
        }
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        foreach (var s in _voices.Keys.ToArray())
        {
            Release(s);
        }

        foreach (var s in _loops.Keys.ToArray())
        {
            ReleaseLoop(s);
        }

        foreach (var sound in _clips.Values)
        {
            if (IsSoundValid(sound))
            {
                UnloadSound(sound);
            }
        }

        _clips.Clear();
        CloseAudioDevice();
    }

    private sealed class LoopVoice(AudioClip clip, LoopMixer.Loop loop)
    {
        public AudioClip Clip { get; } = clip;

        public LoopMixer.Loop Loop { get; } = loop;

        public int PlayCount { get; set; }
    }

    private sealed class Voice(AudioClip clip, Sound sound)
    {
        public AudioClip Clip { get; } = clip;

        public Sound Sound { get; } = sound;

        public int PlayCount { get; set; }

        public float Volume { get; set; } = -1;

        public float Pitch { get; set; } = -1;

        public bool DevicePaused { get; set; }

        public bool WasPlaying { get; set; }

        public float LastPosition { get; set; }
    }
}
