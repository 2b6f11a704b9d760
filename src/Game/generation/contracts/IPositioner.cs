using System.Numerics;

namespace Tarvic.Core;

/// <summary>Computes where a new copy goes, from the record its generator gives it.</summary>
public interface IPositioner<TData, TGenerator>
{
    Vector3 Place(TData data);

    void Initialize(TGenerator generator);
}
