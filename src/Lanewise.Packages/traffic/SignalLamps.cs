using Lanewise.Engine.Core;

namespace Lanewise.Packages.traffic;

/// <summary>The three lamp objects of one signal head; a lamp is lit while its object is active.</summary>
public sealed record SignalLamps(SceneObject Red, SceneObject Yellow, SceneObject Green)
{
    public void Show(SignalState state)
    {
        Red.SetActive(state == SignalState.Red);
        Yellow.SetActive(state == SignalState.Yellow);
        Green.SetActive(state == SignalState.Green);
    }
}
