using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Game.school;

namespace Lanewise.Game.content.lesson;

/// <summary>
/// Stands in for the lesson intro (the camera flight and the driver's walk, built later): after a short
/// moment the driver is seated and the objective shown, as the end of the boarding does. On the fly-over
/// camera (lessons 1–12) and on the walking driver (13–24); the skip stops it by hiding the driver.
/// </summary>
public sealed class IntroStandIn : Component
{
    public const float Seconds = 1.5f;

    protected override void OnEnabled() => StartSequence(Board());

    private IEnumerator Board()
    {
        yield return Wait.Seconds(Seconds);
        var dm = DrivingManager.LiveIn(Runtime);
        if (dm == null || dm.time > 0)
        {
            yield break; // already skipped
        }

        var holder = dm.playerCar?.GetComponent<PlayerHolder>();
        holder?.driver?.SetActive(true);
        holder?.walkDriver?.SetActive(false);
        if (dm.viewCamera is { ActiveSelf: true } fly)
        {
            fly.SetActive(false);
        }

        dm.ObjectiveCall();
    }
}
