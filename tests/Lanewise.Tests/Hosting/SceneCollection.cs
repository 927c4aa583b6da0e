namespace Lanewise.Tests.Hosting;

/// <summary>
/// Tests that change process-wide things (the console's error writer, the log's console level or its
/// file) run in this collection, one at a time and after the others. Everything else runs side by side:
/// each test's runtime keeps its own services, and the log keeps recent lines per thread.
/// </summary>
[Xunit.CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "process-wide";
}
