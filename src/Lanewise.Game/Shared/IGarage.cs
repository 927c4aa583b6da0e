using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared;

/// <summary>
/// What the main menu asks of the garage in its scene: the car on the stand, its colours and rims and
/// their pickers, the free car and the daily reward's claimed days. The garage's component implements it; the menu finds it
/// in the scene and never names the garage's type.
/// </summary>
public interface IGarage
{
    /// <summary>Puts the selected car on the stand.</summary>
    void CarON();

    /// <summary>Shows lock, price and buy buttons for the shown car; an owned car becomes "CarSelect".</summary>
    void CarLock_fun();

    /// <summary>The applied rim back on the shown car.</summary>
    void GetCarRims();

    /// <summary>The applied colour back on the shown car.</summary>
    void GetCarColors();

    /// <summary>The first "reward" day buttons of the daily calendar show the claimed picture.</summary>
    void RewardButtons();

    /// <summary>The shown car becomes owned and selected (the free-car video's reward).</summary>
    void CarUNLockWatch();

    /// <summary>The car the free-car video grants: the first car the player does not own, or -1 when every car is owned.</summary>
    int FreeCar { get; }

    /// <summary>Its display name ("Saloon"), or "" for a number the garage has no car for.</summary>
    string CarName(int car);

    /// <summary>Car <paramref name="car"/> becomes owned; the stand keeps the car it shows.</summary>
    void GrantCar(int car);

    /// <summary>The free-coins video's reward.</summary>
    void Reward_fun();

    /// <summary>Shows the next or previous car on the stand.</summary>
    void ShowNext(int step);

    /// <summary>The coin balance label is refreshed.</summary>
    void RefreshTotal();

    /// <summary>Closes the garage screen's paint and rim pickers, with the applied colour and rim back on the car.</summary>
    void ClosePickers();

    /// <summary>The stand the showroom camera circles.</summary>
    SceneObject? Stand { get; }
}
