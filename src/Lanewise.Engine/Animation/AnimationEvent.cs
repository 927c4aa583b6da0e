namespace Lanewise.Engine.Animation;

/// <summary>At <paramref name="Time"/> seconds into a clip, the animator calls the parameterless method <paramref name="Method"/> on its object.</summary>
public readonly record struct AnimationEvent(float Time, string Method);
