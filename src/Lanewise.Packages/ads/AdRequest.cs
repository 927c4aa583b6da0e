namespace Lanewise.Packages.ads;

/// <summary>What the game asks for with each load: only whether the ad must be non-personalised.</summary>
public sealed record AdRequest(bool NonPersonalised);
