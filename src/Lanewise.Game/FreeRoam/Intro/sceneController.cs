using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.Shared.Ads;

namespace Lanewise.Game.FreeRoam.Intro;

/// <summary>
/// The intro's hand-over from the walking driver to the car: when the walk ends (an animation event) or the
/// figure bumps into the car, the car with its seated driver comes on and the walking figure goes.
/// </summary>
public sealed class sceneController : Component
{
    /// <summary>The car with the seated driver (or the seated driver in the staged car).</summary>
    public SceneObject? carPlayer;

    public SceneObject? camera;

    protected override void OnStarted()
    {
        admanager.LiveIn(Runtime)?.pubex?.HideLargeBannerPubex();
        Time.Scale = 1f;
    }

    protected override void OnHit(Hit hit)
    {
        if (hit.Other.Object.Tag != "HitCar")
        {
            return;
        }

        carPlayer?.SetActive(true);
        camera?.SetActive(true);
        Object.Parent?.SetActive(false);
    }

    public void showSittingPlayer()
    {
        carPlayer?.SetActive(true);
        Object.SetActive(false);
    }
}
