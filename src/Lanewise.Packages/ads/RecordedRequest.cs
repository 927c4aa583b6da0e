namespace Lanewise.Packages.ads;

/// <summary>One load request as the house network received it (kept in memory; nothing leaves the machine).</summary>
public sealed record RecordedRequest(AdFormat Format, string UnitId, bool NonPersonalised, double RealTime);
