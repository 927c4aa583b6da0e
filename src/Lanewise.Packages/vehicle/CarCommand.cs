namespace Lanewise.Packages.vehicle;

/// <summary>One step's controls from a self-driving driver: pedals 0 … 1, steer −1 (left) … 1 (right).</summary>
public readonly record struct CarCommand(float Throttle, float Brake, float Steer, bool Handbrake = false);
