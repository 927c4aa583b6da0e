namespace Lanewise.Tests.Hosting;

/// <summary>The game keeps static instances and the log is process-wide, so scene tests run one at a time.</summary>
[Xunit.CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "scenes";
}
