/*
 * Checks that DistanceLabels rounds distances to whole metres, copes with values that are not
 * usable distances, and writes its texts without allocating.
 */
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Services;

/// <summary>
/// xUnit runs the tests of one collection one after another, so the allocation tests that share
/// this name do not overlap.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class DistanceLabelTests
{
    private readonly DistanceLabels _labels = new();

    /// <summary>
    /// Halves round up, so 9999.4 still reads as metres while 9999.5 would reach 10000 and gets the
    /// far text; negative and NaN distances read as zero.
    /// </summary>
    [Theory]
    [InlineData(12f, "12 m")]
    [InlineData(11.5f, "12 m")]
    [InlineData(11.49f, "11 m")]
    [InlineData(0.4f, "0 m")]
    [InlineData(-3f, "0 m")]
    [InlineData(float.NaN, "0 m")]
    [InlineData(700f, "700 m")]
    [InlineData(9999.4f, "9999 m")]
    [InlineData(9999.5f, DistanceLabels.FarText)]
    [InlineData(float.PositiveInfinity, DistanceLabels.FarText)]
    public void DistancesReadInWholeMetres(float distance, string text) => Assert.Equal(text, _labels.TextOf(distance).ToString());

    [Fact]
    public void NewDistancesAllocateNothing()
    {
        // A first call before the counter is read keeps one-time costs out of the measurement.
        var characters = _labels.TextOf(1f).Length;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs one past MaxMetres, so the upper limit is crossed too.
        for (var metres = 0; metres <= DistanceLabels.MaxMetres + 1; metres++)
        {
            characters += _labels.TextOf(metres).Length;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(characters > 0);
    }
}
