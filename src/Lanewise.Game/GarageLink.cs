/*
 * Passes menu calls on to the garage, or to its view for closing pickers, through references set
 * when the scene is built; while a reference is null, calls through it do nothing.
 */
using Lanewise.Engine.Core;
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;

namespace Lanewise.Game;

/// <summary>The garage as the menu sees it: <see cref="IGarage"/> calls passed on to the scene's <see cref="GarageManager"/>.</summary>
public sealed class GarageLink : Component, IGarage
{
    public GarageManager? garage;
    public GaragePanelView? screen;
    public SceneObject? stand;

    public SceneObject? Stand => stand;

    public void CarON() => garage?.CarON();

    public void CarLock_fun() => garage?.CarLock_fun();

    public void GetCarRims() => garage?.GetCarRims();

    public void GetCarColors() => garage?.GetCarColors();

    public void ClosePickers() => screen?.ClosePickers();

    public void RewardButtons() => garage?.RewardButtons();

    public void CarUNLockWatch() => garage?.CarUNLockWatch();

    /// <summary>
    /// Falls back to -1 without a garage, an index that CarName answers with an empty name.
    /// </summary>
    public int FreeCar => garage?.FirstLockedCar() ?? -1;

    /// <summary>
    /// Reads the catalog directly, so it works while garage is null.
    /// </summary>
    public string CarName(int car) => car >= 0 && car < Shared.Cars.CarCatalog.Cars.Count ? Shared.Cars.CarCatalog.Cars[car].Name : "";

    public void GrantCar(int car) => garage?.GrantCar(car);

    public void Reward_fun() => garage?.Reward_fun();

    public void ShowNext(int step)
    {
        // Only the sign counts: 3 calls Next_fun once, just as 1 does, and 0 goes back like -1.
        if (step > 0)
        {
            garage?.Next_fun();
        }
        else
        {
            garage?.Pre_fun();
        }
    }

    public void RefreshTotal() => garage?.RefreshTotal();
}
