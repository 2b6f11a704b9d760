namespace Tarvic.Core;

/// <summary>A generator that hands its copies to a collector, which can destroy them again.</summary>
public interface ICollectingGenerator
{
    Collector BaseCollector { get; }

    void Clear();

    void Clear(object obj);
}

/// <summary>A collecting generator that places each copy after the previous one and can start that track again.</summary>
public interface ICollectingGenerator<TOutValue, TInValue> : ICollectingGenerator
{
    void ResetPosition();
}
