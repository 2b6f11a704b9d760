namespace Aerowatch.Engine.Tests.Content;

/// <summary>Tests that allocate hundreds of megabytes run alone: the collections they cause upset the allocation counts of tests running beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunAloneCollection
{
    public const string Name = "Run alone";
}
