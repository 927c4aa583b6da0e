namespace Lanewise.Packages.consent;

/// <summary>What the game tells the consent service before it asks for the player's consent state.</summary>
public sealed record ConsentRequest(bool TagForUnderAgeOfConsent);
