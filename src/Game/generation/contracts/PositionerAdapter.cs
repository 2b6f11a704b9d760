using System.Numerics;

namespace Tarvic.Core;

/// <summary>A settings asset that holds a positioner, so that a designer can swap it; it forwards to the positioner.</summary>
public class PositionerAdapter<TPositioner, TData, TGenerator> : IPositioner<TData, TGenerator>
    where TPositioner : class, IPositioner<TData, TGenerator>
{
    public TPositioner? Positioner;

    protected TPositioner CurrentPositioner => Positioner ?? throw new InvalidOperationException(
        $"{GetType().Name} has no positioner: it is made or set before the adapter is initialised.");

    public Vector3 Place(TData data) => CurrentPositioner.Place(data);

    public virtual void Initialize(TGenerator generator) => CurrentPositioner.Initialize(generator);
}
