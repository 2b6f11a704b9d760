using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// A scene component that copies templates into the scene, asks its positioner where each copy
/// goes and hands the copy to its collector. <typeparamref name="TSelf"/> is the concrete class
/// itself, handed to the positioner typed.
/// </summary>
public abstract class Generator<TSelf, TCollector, TPositioner, TPositionerData, TOutValue, TInValue>
    : Component, IGenerator<TOutValue, TInValue>, ICollectingGenerator<TOutValue, TInValue>
    where TSelf : Generator<TSelf, TCollector, TPositioner, TPositionerData, TOutValue, TInValue>
    where TCollector : Collector
    where TPositioner : class, IPositioner<TPositionerData, TSelf>
{
    /// <summary>Set in the scene.</summary>
    public TCollector? collector;

    /// <summary>Set in the scene, or made by the subclass when it initialises.</summary>
    public TPositioner? positioner;

    public TCollector Collector => collector ?? throw new InvalidOperationException(
        $"The generator {this} has no collector set in the scene.");

    public TPositioner Positioner => positioner ?? throw new InvalidOperationException(
        $"The generator {this} has no positioner: set one in the scene or initialise the generator first.");

    public Collector BaseCollector => Collector;

    public virtual void Clear() => Collector.Clear();

    public virtual void Clear(object obj) => Collector.Clear(obj);

    /// <summary>Hands this generator to its positioner; a class naming another type as TSelf fails here with a cast error.</summary>
    public virtual void Initialize() => Positioner.Initialize((TSelf)(object)this);

    public abstract void ResetPosition();

    public abstract TOutValue Generate(TInValue inValue);
}

/// <summary>A generator whose input and output are of one type (a template and its copy).</summary>
public abstract class Generator<TSelf, TCollector, TPositioner, TPositionerData, TValue>
    : Generator<TSelf, TCollector, TPositioner, TPositionerData, TValue, TValue>
    where TSelf : Generator<TSelf, TCollector, TPositioner, TPositionerData, TValue>
    where TCollector : Collector
    where TPositioner : class, IPositioner<TPositionerData, TSelf>;
