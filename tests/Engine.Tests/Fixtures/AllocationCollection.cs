namespace Aerowatch.Engine.Tests.Fixtures;

/// <summary>
/// Tests that count the bytes their thread allocates run on their own, after the parallel ones:
/// run beside the many other tests they counted a few kilobytes now and then (about 1 full run in
/// 25) with no collection of generation 0 in their window; alone they count what they cause.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}
