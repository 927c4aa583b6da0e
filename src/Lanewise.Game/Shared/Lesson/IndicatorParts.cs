using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>The car's two indicator lamps and the cabin's two indicator buttons (child 0 the icon, child 1 a pointing-hand hint).</summary>
public readonly record struct IndicatorParts(SceneObject? LeftLamp, SceneObject? RightLamp, SceneObject? LeftButton, SceneObject? RightButton);
