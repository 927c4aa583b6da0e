namespace Lanewise.Engine.Physics;

/// <summary>A solid contact that began between this object's collider and <see cref="Other"/>.</summary>
public sealed class Hit
{
    public Hit(Collider other, float relativeSpeed)
    {
        Other = other;
        RelativeSpeed = relativeSpeed;
    }

    public Collider Other { get; }

    public float RelativeSpeed { get; }
}
