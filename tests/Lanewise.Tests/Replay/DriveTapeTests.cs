/*
 * Checks the fixed-size ring that holds recorded drive frames. Frames go in through Begin, which
 * returns the slot that AddTraffic then fills, and come out by index from the oldest one kept.
 * Sample x equals the frame number, so a test can tell which frames survived.
 */
using System.Numerics;
using Lanewise.Game.Shared.Replay;

namespace Lanewise.Tests.Replay;

public sealed class DriveTapeTests
{
    private static CarSample CarAt(float x) => new(new Vector3(x, 0, 0), Quaternion.Identity, x, 0, 0, 0, CarSignals.None);

    [Theory]
    [InlineData(5, 3)]
    [InlineData(5, 5)]
    [InlineData(5, 12)]
    [InlineData(7, 100)]
    public void The_ring_never_holds_more_than_its_size_and_the_oldest_frames_go_first(int capacity, int frames)
    {
        var tape = new DriveTape(capacity);
        long bytes = tape.Bytes;
        for (int i = 0; i < frames; i++)
        {
            int slot = tape.Begin(i * 0.02f, CarAt(i));
            // Offers three figures more than a frame holds; the surplus must be dropped without an
            // error.
            for (int k = 0; k < DriveTape.TrafficSlots + 3; k++)
            {
                tape.AddTraffic(slot, new FigureSample((short)k, Vector3.Zero, 0));
            }
        }

        int kept = Math.Min(capacity, frames);
        Assert.Equal(kept, tape.Count);
        // Memory use stays at its initial figure however many frames are written.
        Assert.Equal(bytes, tape.Bytes);
        for (int i = 0; i < kept; i++)
        {
            // With capacity 5 and 12 frames, index 0 is frame 7 and index 4 is frame 11.
            int frame = frames - kept + i;
            Assert.Equal(frame, tape.CarAt(i).Position.X);
            Assert.Equal(frame * 0.02f, tape.TimeAt(i), 5);
            Assert.Equal(DriveTape.TrafficSlots, tape.TrafficCountAt(i));
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => tape.CarAt(kept));
        Assert.Equal(-1, tape.IndexAt(tape.FirstTime - 0.01f));
        Assert.Equal(kept - 1, tape.IndexAt(tape.LastTime + 1f));
        Assert.Equal(kept / 2, tape.IndexAt(tape.TimeAt(kept / 2) + 0.001f));
    }

    [Fact]
    public void A_stretch_counts_as_held_only_while_its_first_frame_is_still_on_the_tape()
    {
        var tape = new DriveTape(50);
        for (int i = 0; i < 60; i++)
        {
            tape.Begin(i * 0.02f, CarAt(i));
        }

        // Frames 10 to 59 remain, covering 0.2 s to 1.18 s.
        Assert.True(tape.Covers(0.3f, 1.1f));
        Assert.False(tape.Covers(0.1f, 1.1f)); // its first 0.2 s were overwritten
        Assert.False(tape.Covers(0.3f, 1.5f)); // not recorded yet
    }
}
