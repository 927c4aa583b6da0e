using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Audio;

/// <summary>
/// Gives a player's car its running-engine note: the engine loop, following revs and load, at the game's
/// effects volume. Every scene the player drives in fits its car through here, so all cars sound alike.
/// </summary>
public static class EngineNote
{
    /// <summary>The note on <paramref name="car"/> (the one it has, or a new one playing <paramref name="clip"/>); null without a car.</summary>
    public static EngineSound? Fit(SceneObject? car, AudioClip? clip)
    {
        if (car == null)
        {
            return null;
        }

        if (car.GetComponent<EngineSound>() is { } fitted)
        {
            fitted.Clip ??= clip;
            return fitted;
        }

        return car.AddComponent(new EngineSound { Clip = clip, VolumeScale = () => EffectsVolume(car) });
    }

    // The effects channel's volume in the car's runtime (1 where there is no sound service).
    private static float EffectsVolume(SceneObject car) =>
        car.Runtime is { } runtime ? LessonSound.In(runtime)?.SfxAudioSource?.Volume ?? 1f : 1f;
}
