using Lanewise.Engine.Core;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>An offer the keyboard can answer: its panel (when there is one) and what yes and no do.</summary>
public sealed record DriveOffer(Func<SceneObject?> Panel, Action Yes, Action No);
