using Lanewise.Engine.Input;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Audio;

/// <summary>What every driven car's engine note must do when the player presses the accelerator.</summary>
internal static class EngineNoteCheck
{
    /// <summary>
    /// The note plays the sound service's engine loop; W held for <paramref name="seconds"/> raises its pitch by
    /// more than <paramref name="minRise"/> and its volume (revs and load), and W is released again.
    /// </summary>
    public static void RisesWithTheAccelerator(TestHost host, EngineSound note, Func<float> speedKmh, float seconds, float minRise)
    {
        Assert.True(note.Source!.IsPlaying, "no engine note");
        Assert.Same(SoundManager.Instance!.drivingClip, note.Source.Clip);
        float idlePitch = note.Source.Pitch, idleVolume = note.Source.Volume;

        host.Hold(Key.W);
        host.Advance(seconds);
        Assert.True(note.Source.Pitch > idlePitch + minRise, $"pitch {note.Source.Pitch} at {speedKmh():0} km/h against {idlePitch} idling");
        Assert.True(note.Source.Volume > idleVolume, "the load should raise the volume");
        host.Release(Key.W);
    }
}
