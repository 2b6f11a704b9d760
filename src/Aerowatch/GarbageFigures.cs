namespace Aerowatch;

/// <summary>What a run cost the collector: bytes allocated and collections of each generation, between a start and a stop.</summary>
internal sealed record GarbageFigures(long AllocatedBytes, int Gen0, int Gen1, int Gen2)
{
    public static GarbageFigures Start() => Now();

    /// <summary>The figures since this start.</summary>
    public GarbageFigures Stop()
    {
        var now = Now();
        return new GarbageFigures(now.AllocatedBytes - AllocatedBytes, now.Gen0 - Gen0, now.Gen1 - Gen1, now.Gen2 - Gen2);
    }

    private static GarbageFigures Now() =>
        new(GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
}
