using Tarvic.Core;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>Tests that touch process-wide statics run one at a time, each from a fresh reset.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStaticsCollection
{
    public const string Name = "Process statics";
}

/// <summary>Resets every process-wide static before and after each test of a class in <see cref="ProcessStaticsCollection"/>.</summary>
public abstract class ProcessStaticsTest : IDisposable
{
    protected ProcessStaticsTest() => ProcessStatics.Reset();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) => ProcessStatics.Reset();
}
