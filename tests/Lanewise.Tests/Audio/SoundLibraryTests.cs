/*
 * Checks the game's sound assets: the clips a library serves, the recorded voice files with their
 * sentence table, and the WAV decoder. The library tests look clips up by name through
 * SoundLibrary.ForAssets, which hands back one cached instance for the same folder, so these tests
 * share clips and must not alter them. The decoder tests need no disk, because Wav builds a file
 * in memory for WavReader.Read.
 */
using System.Buffers.Binary;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Sounds;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Audio;

public class SoundLibraryTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private static SoundLibrary Library => SoundLibrary.ForAssets(Assets);

    [Fact]
    public void Every_clip_field_of_the_service_has_a_clip_that_sounds()
    {
        // Both sides are sorted, so order is free, but a missing, extra or repeated name fails.
        Assert.Equal(SoundManager.ClipNames.Order(), Library.Names.Order());
        Assert.All(SoundManager.ClipNames, name =>
        {
            var clip = Library[name];
            Assert.Equal(name, clip.Name);
            Assert.True(clip.Length is > 0.02f and < 25f, $"{name}: {clip.Length} s");
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
            // Looks at the peak rather than an average, so a short click in a mostly quiet clip
            // still counts as sounding.
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.1f, $"{name} is silent");
        });
    }

    [Theory]
    [InlineData("MainMenuMusic", 10f, 20f)]
    [InlineData("GamePlayMusic", 10f, 20f)]
    [InlineData("GameSplash", 10f, 20f)]
    [InlineData("drivingClip", 2f, 8f)]
    [InlineData("indicator", 0.5f, 1.2f)]
    [InlineData("seatBelt", 0.5f, 2f)]
    public void Looping_clips_have_their_length_and_join_without_a_jump(string name, float shortest, float longest)
    {
        var clip = Library[name];
        Assert.InRange(clip.Length, shortest, longest);
        // The step from the last sample to the first is no larger than the steps inside the clip.
        var x = clip.Samples;
        // Looped playback goes from the last sample straight to the first, so this difference is
        // the jump heard at the join. A clip ending at 0.03 and starting at -0.01 has a seam of
        // 0.04 and passes if some inner step is at least that large.
        float seam = MathF.Abs(x[^1] - x[0]);
        float largestStep = Enumerable.Range(1, x.Length - 1).Max(i => MathF.Abs(x[i] - x[i - 1]));
        Assert.True(seam <= largestStep, $"{name} jumps by {seam} at the loop point (largest step inside: {largestStep})");
    }

    [Fact]
    public void Spoken_lines_come_from_the_recorded_files()
    {
        Log.ClearRecent();
        // The trailing separator makes a different string, so the same instance comes back only if
        // the path is normalised before the cache lookup.
        var fresh = SoundLibrary.ForAssets(Assets + Path.DirectorySeparatorChar); // same folder, cached
        Assert.Same(Library, fresh);
        Assert.All(VoiceLines.Names, name =>
        {
            string path = VoiceLines.PathOf(Assets, name);
            Assert.True(File.Exists(path), path);
            var clip = Library[name];
            Assert.Equal(22050, clip.SampleRate);
            Assert.True(clip.Length is > 0.5f and < 8f, $"{name}: {clip.Length} s");
            // A 44-byte header and two bytes per mono sample: a file of 44144 bytes must give
            // 22050 samples, one second at this rate. Extra chunks in the file would break the
            // sum.
            Assert.Equal((new FileInfo(path).Length - 44) / 2, clip.Samples.Length);
        });
        Assert.DoesNotContain(Log.Recent(), l => l.Contains("Voice line"));
        // Lower-casing catches names that differ only in case, which would share one file on a
        // case-insensitive file system.
        var files = VoiceLines.Names.Select(n => VoiceLines.PathOf(Assets, n).ToLowerInvariant());
        Assert.Equal(VoiceLines.Names.Count, files.Distinct().Count());
    }

    [Fact]
    public void The_sentence_table_speaks_exactly_the_voice_clips()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder to the one holding the solution, since the table is
        // read from the source tree. Passing the root leaves dir null, which the assertion below
        // reports.
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Lanewise.slnx")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        var rows = File.ReadAllLines(Path.Combine(dir.FullName, "tools", "voices.txt"))
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split('\t'))
            .ToList();
        Assert.All(rows, r => Assert.True(r.Length == 2 && r[1].Trim().Length > 0, string.Join("|", r)));
        // Compared as sequences, so the rows must also stand in the order of VoiceLines.Names.
        Assert.Equal(VoiceLines.Names, rows.Select(r => r[0]));
    }

    [Fact]
    public void A_missing_voice_file_becomes_a_chime_with_one_log_line()
    {
        string empty = TestHost.NewDataFolder();
        Directory.CreateDirectory(Path.Combine(empty, VoiceLines.Folder));
        // One file exists but has no readable chunks, while the others are absent, so both kinds
        // of failure must end in the chime.
        File.WriteAllBytes(VoiceLines.PathOf(empty, "turnLeft"), "RIFF\0\0\0\0WAVEjunk"u8.ToArray());
        Log.ClearRecent();
        try
        {
            var library = SoundLibrary.ForAssets(empty);

            Assert.All(VoiceLines.Names, n => Assert.InRange(library[n].Length, 0.1f, 1.5f));
            Assert.Equal(VoiceLines.Names.Count, Log.Recent().Count(l => l.Contains("Voice line")));
            Assert.Single(Log.Recent(), l => l.Contains("'turnLeft'"));
            // A clip that is not a voice line is the same object in both libraries, whatever the
            // asset folder.
            Assert.Same(Library["click"], library["click"]);
        }
        finally
        {
            Directory.Delete(empty, recursive: true);
        }
    }

    [Fact]
    public void The_wav_reader_mixes_stereo_down_to_mono()
    {
        // Left and right alternate: 16384 and -16384 average to 0, two of 8192 give 8192 / 32768 =
        // 0.25, and two of -32768 give -1.
        short[] frames = [16384, -16384, 8192, 8192, -32768, -32768];
        var (samples, rate) = WavReader.Read(Wav(2, 44100, frames));
        Assert.Equal(44100, rate);
        Assert.Equal([0f, 0.25f, -1f], samples);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(24)]
    public void The_wav_reader_refuses_what_it_cannot_decode(int bits)
    {
        var bytes = Wav(1, 22050, [1, 2]);
        // Offset 34 holds the bits per sample. The rest of the header stays valid, so only this
        // field can cause the refusal.
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), (short)bits);
        Assert.Throws<InvalidDataException>(() => WavReader.Read(bytes));
    }

    /// <summary>
    /// Builds a 16-bit PCM file with the plain 44-byte header; samples must already be interleaved
    /// by channel. Six stereo values give 44 + 12 = 56 bytes.
    /// </summary>
    private static byte[] Wav(int channels, int rate, short[] samples)
    {
        var data = new byte[44 + (samples.Length * 2)];
        var s = data.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first eight bytes, the mark and the size itself.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], data.Length - 8);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + (i * 2))..], samples[i]);
        }

        return data;
    }
}
