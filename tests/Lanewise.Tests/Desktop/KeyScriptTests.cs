/*
 * Steps a test host frame by frame with a scripted key press and checks that it registers on a
 * single frame, is released afterwards and leaves nothing pending.
 */
using Lanewise.Desktop.Hosting;
using Lanewise.Engine.Input;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Desktop;

public class KeyScriptTests
{
    [Fact]
    public void A_scripted_key_goes_down_once_at_its_time_and_up_on_the_next_frame()
    {
        using var host = TestHost.Scene(_ => { });
        var script = new KeyScript([(Key.C, 0.5f)]);
        var pressedAt = new List<long>();
        for (int i = 0; i < 60; i++)
        {
            // Applied before the check and before the frame runs, so the recorded count is the
            // number of frames already completed.
            script.Apply(host.Runtime);
            if (host.Runtime.Input.WasPressed(Key.C))
            {
                pressedAt.Add(host.Runtime.Time.FrameCount);
            }

            host.RunFrames(1);
        }

        Assert.Equal([30L], pressedAt); // 30 frames of 1/60 s: the first frame at or after 0.5 s
        Assert.False(host.Runtime.Input.IsDown(Key.C));
        Assert.Equal(0, script.PendingCount);
    }
}
