using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Lesson.Report;

/// <summary>One straight piece of what the report's map shows under the route: a road, a bay, a parked car (centre line ends and full width, metres).</summary>
public readonly record struct GroundStroke(Vector3 Start, Vector3 End, float Width, Color Colour);
