namespace Tarvic.Core;

/// <summary>The choosing rule of a provider, kept apart so that a scene can swap it.</summary>
public interface ISelector<TProvider, TProviderData, TData>
{
    TData Select();

    void Reset();

    void Initialize(TProvider provider);
}
