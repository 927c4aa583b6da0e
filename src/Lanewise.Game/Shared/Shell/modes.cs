using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Shell;

/// <summary>Shows one panel of <see cref="carModes"/> at a time.</summary>
public sealed class modes : Component
{
    public SceneObject?[] carModes = [];

    public void changeModes(SceneObject? obj)
    {
        foreach (var m in carModes)
        {
            m?.SetActive(false);
        }

        obj?.SetActive(true);
    }
}
