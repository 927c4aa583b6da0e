namespace Lanewise.Engine.Physics;

/// <summary>The physics world behind the engine's facade.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    internal Runtime Runtime => _runtime;

    internal void Step(float dt)
    {
    }

    internal void DeliverEvents()
    {
    }

    public void Dispose()
    {
    }
}
