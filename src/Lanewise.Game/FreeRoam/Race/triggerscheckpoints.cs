using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>A race checkpoint: the player's car passing it counts once per race (in any order), and its gate goes dim.</summary>
public sealed class triggerscheckpoints : Component
{
    public SceneObject? Gate { get; init; }

    public bool Passed { get; private set; }

    public void Reset()
    {
        Passed = false;
        Gate?.SetActive(true);
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Object.Tag != "Player" || Passed || Runtime.Wiring.Need<racemanager>(nameof(triggerscheckpoints)) is not { } rm)
        {
            return;
        }

        Passed = true;
        rm.checkpointcount++;
        if (Object.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        Gate?.SetActive(false);
        Shared.Audio.SoundManager.LiveIn(Runtime)?.PlaySingleSFX(Shared.Audio.SoundType.checkpoint);
    }
}
