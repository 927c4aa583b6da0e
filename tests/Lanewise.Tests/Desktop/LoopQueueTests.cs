/*
 * Checks that a looped fill wraps its read position at the clip's end, for buffers both shorter
 * and longer than the clip.
 */
using Lanewise.Desktop.Devices;

namespace Lanewise.Tests.Desktop;

public class LoopQueueTests
{
    [Theory]
    [InlineData(0L, 16)]
    [InlineData(5L, 16)]
    [InlineData(6L, 3)]
    [InlineData(700L, 40)]
    public void A_looped_clip_is_queued_sample_after_sample_across_every_wrap(long start, int length)
    {
        // Each sample equals its own index, so start 6 with length 3 must give 6, 0, 1.
        float[] clip = [0, 1, 2, 3, 4, 5, 6];
        var dest = new float[length];
        LoopMixer.FillLooped(clip, start, dest);
        for (int i = 0; i < length; i++)
        {
            Assert.Equal((start + i) % clip.Length, (long)dest[i]);
        }
    }
}
