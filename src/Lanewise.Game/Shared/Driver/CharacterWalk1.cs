using System.Collections;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Timing;

namespace Lanewise.Game.Shared.Driver;

/// <summary>
/// On the walking driver figure: when it reaches the car door (a zone tagged "Target") it steps in,
/// the third staged camera takes the view and the screen blinks.
/// </summary>
public sealed class CharacterWalk1 : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Tag != "Target" || other is not BoxCollider box || !box.Enabled)
        {
            return;
        }

        // The door zone fires once.
        box.Enabled = false;
        var scene = Runtime.Wiring.Need<DriverCutScene>(nameof(CharacterWalk1));
        scene?.character?.Child(0)?.SetActive(false);
        scene?.door?.GetComponent<Animator>()?.SetTrigger("open");
        StartSequence(Boarding());
    }

    private IEnumerator Boarding()
    {
        yield return Wait.NextFrame;
        DriverInCar();
        yield return Wait.NextFrame;
        FadeScreen();
    }

    /// <summary>Sends the figure on to its seat, turning to the seat's facing, and cuts to the third staged camera.</summary>
    public void DriverInCar()
    {
        var scene = Runtime.Wiring.Need<DriverCutScene>(nameof(CharacterWalk1));
        if (scene == null)
        {
            return;
        }

        scene.target = scene.target2;
        scene.isCheck = true;
        scene.isMove = true;
        scene.vCamera3?.SetActive(true);
        scene.vCamera2?.SetActive(false);
    }

    /// <summary>Starts the blink to black (two opacity units per second).</summary>
    public void FadeScreen()
    {
        var scene = Runtime.Wiring.Need<DriverCutScene>(nameof(CharacterWalk1));
        if (scene != null)
        {
            StartSequence(scene.ScreenFadeIn(2f));
        }
    }
}
