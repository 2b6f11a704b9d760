using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>Keeps at most <see cref="MaxCount"/> collected copies: every frame the oldest go first.</summary>
public sealed class CountBasedCollectorModifier : Component
{
    private Collector? _collector;
    private readonly int _maxCount = 30;

    /// <summary>Set in the scene; a negative count is refused.</summary>
    public int MaxCount
    {
        get => _maxCount;
        init => _maxCount = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A collector keeps zero copies or more.");
    }

    protected override void OnCreate() => _collector = GetComponent<Collector>() ?? throw new InvalidOperationException(
        $"{this} has no collector on its object.");

    protected override void OnFrame()
    {
        if (_collector is not { } collector)
        {
            return;
        }

        while (collector.Collection.Count > _maxCount)
        {
            collector.ClearFirst();
        }
    }
}
