using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Audio;

/// <summary>Plays one sound cue every time its object is switched on (the car unlocking, a door).</summary>
public sealed class SoundOnEnable : Component
{
    public SoundType cue;

    protected override void OnEnabled() => SoundManager.LiveIn(Runtime)?.PlaySingleSFX(cue);
}
