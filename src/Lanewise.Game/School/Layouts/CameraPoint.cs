namespace Lanewise.Game.School.Layouts;

/// <summary>A point of the intro camera's flight over the route: above <see cref="At"/> at <see cref="Height"/> metres.</summary>
public readonly record struct CameraPoint(RoutePoint At, float Height = 12f);
