using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Ui;

/// <summary>Starts its object's animation from the beginning each time the object is shown.</summary>
public sealed class ReplayOnEnable : Component
{
    protected override void OnEnabled()
    {
        if (GetComponent<Animator>() is { } anim)
        {
            anim.Rebind();
            anim.Play(anim.DefaultState);
            anim.Enabled = true;
        }
    }
}
