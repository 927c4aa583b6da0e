namespace Lanewise.Packages.ads;

/// <summary>A failure the house network can be told to produce, so every retry and fallback path can be seen.</summary>
public enum HouseAdFailure
{
    /// <summary>Loads succeed as often as the fill rate says.</summary>
    None,

    /// <summary>Every load reports that no ad was available.</summary>
    NoFill,

    /// <summary>Every load reports a network error.</summary>
    LoadError,

    /// <summary>Loads succeed, but every full-screen show reports a failure.</summary>
    ShowError,

    /// <summary>Initialising the network throws.</summary>
    InitialiseError,
}
