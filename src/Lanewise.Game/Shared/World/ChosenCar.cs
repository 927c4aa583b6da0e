using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.World;

/// <summary>
/// Holds every garage car of a scene (all built inactive) and, when created, activates the one the player
/// chose ("CarSelect") at the start pose.
/// </summary>
public sealed class ChosenCar : Component
{
    public SceneObject[] Cars { get; init; } = [];

    /// <summary>The driving camera, given the chosen car's cockpit point.</summary>
    public FollowCamera? Camera { get; init; }

    /// <summary>The car put on the road, once created.</summary>
    public SceneObject? Active { get; private set; }

    protected override void OnCreated()
    {
        if (Cars.Length == 0)
        {
            return;
        }

        var prefs = Runtime.Preferences;
        int index = prefs.GetInt(PrefKeys.CarSelect);
        if (index == 0)
        {
            index = (int)prefs.GetFloat(PrefKeys.CarSelect); // the first-run default is written as a float
        }

        index = Math.Clamp(index, 0, Cars.Length - 1);
        Active = Cars[index];
        Active.Position = Object.Position;
        Active.Rotation = Object.Rotation;
        Active.SetActive(true);
        if (Camera != null)
        {
            Camera.CockpitPoint = CarTuning.CockpitPoint(index);
            Camera.Snap();
        }
    }
}
