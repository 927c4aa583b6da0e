namespace Lanewise.Game.Shared.Rules;

/// <summary>
/// A traffic car drove into something: when (seconds of judging), which car, what it hit ("car", "player" or
/// "walker") and which, how fast, and whether the other stood still.
/// </summary>
public sealed record TrafficCollision(float T, string Car, string With, string Other, float Kmh, bool OtherStanding, float X, float Z);
