using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Devices;

/// <summary>
/// Plays every looping source (music, the indicator's tick, the seat-belt chime, the engine note) as
/// an audio stream of its own that the game queues ahead, buffer by buffer. The queued samples wrap at
/// the clip's last sample straight into its first, so a loop repeats sample-exactly, with no gap and no
/// drift however the frames fall. The device applies volume and pitch at once, and the queue holds
/// about three quarters of a second, so a long frame does not starve it. The sound device's own thread
/// never runs game code.
/// </summary>
public static class LoopMixer
{
    // Frames per queued buffer; raylib keeps two of them.
    private const int BufferFrames = 8192;

    /// <summary>
    /// Copies the clip played on a loop from sample <paramref name="start"/> (counted from the first play)
    /// into <paramref name="dest"/>: the sample after the clip's last is its first.
    /// </summary>
    public static void FillLooped(ReadOnlySpan<float> clip, long start, Span<float> dest)
    {
        int n = clip.Length;
        int at = (int)(start % n);
        int done = 0;
        while (done < dest.Length)
        {
            int run = Math.Min(n - at, dest.Length - done);
            clip.Slice(at, run).CopyTo(dest[done..]);
            done += run;
            at = 0;
        }
    }

    /// <summary>A new loop for the clip's samples, silent and stopped.</summary>
    public static Loop Add(float[] samples, int sampleRate) => new(samples, Math.Max(1, sampleRate));

    /// <summary>One looping clip on its own stream.</summary>
    public sealed class Loop : IDisposable
    {
        private readonly float[] _samples;
        private readonly float[] _scratch = new float[BufferFrames];
        private AudioStream _stream;
        private long _queued;
        private bool _playing;
        private bool _paused;
        private float _volume = -1;
        private float _pitch = -1;

        internal Loop(float[] samples, int sampleRate)
        {
            _samples = samples;
            SetAudioStreamBufferSizeDefault(BufferFrames);
            _stream = LoadAudioStream((uint)sampleRate, 32, 1);
            SetAudioStreamBufferSizeDefault(0);
        }

        /// <summary>Clip samples queued so far since the last restart (a whole number of clips at each wrap).</summary>
        public long Queued => _queued;

        /// <summary>Starts again from the clip's first sample.</summary>
        public void Restart()
        {
            if (_queued > 0)
            {
                StopAudioStream(_stream);
            }

            _playing = _paused = false;
            _queued = 0;
        }

        /// <summary>Applies the source's state and keeps the queue full; call once per frame.</summary>
        public void Update(bool playing, float volume, float pitch)
        {
            if (!IsAudioStreamValid(_stream) || _samples.Length == 0)
            {
                return;
            }

            if (volume != _volume)
            {
                SetAudioStreamVolume(_stream, volume);
                _volume = volume;
            }

            if (pitch != _pitch)
            {
                SetAudioStreamPitch(_stream, pitch);
                _pitch = pitch;
            }

            if (!playing)
            {
                if (_playing)
                {
                    PauseAudioStream(_stream);
                    _playing = false;
                    _paused = true;
                }

                return;
            }

            bool starting = !_playing;
            while (IsAudioStreamProcessed(_stream))
            {
                Queue();
            }

            if (starting)
            {
                if (_paused)
                {
                    ResumeAudioStream(_stream);
                }
                else
                {
                    PlayAudioStream(_stream);
                }

                _playing = true;
                _paused = false;
            }
        }

        private unsafe void Queue()
        {
            FillLooped(_samples, _queued, _scratch);
            _queued += BufferFrames;
            fixed (float* data = _scratch)
            {
                UpdateAudioStream(_stream, data, BufferFrames);
            }
        }

        public void Dispose()
        {
            if (IsAudioStreamValid(_stream))
            {
                StopAudioStream(_stream);
                UnloadAudioStream(_stream);
            }

            _stream = default;
        }
    }
}
