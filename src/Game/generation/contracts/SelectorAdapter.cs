namespace Tarvic.Core;

/// <summary>
/// A settings asset that holds a selector, so that a designer can swap the rule of a provider
/// without touching the scene. It forwards to its selector; concrete adapters make the
/// selector in <see cref="Initialize"/>. An asset's decisions cannot be reset.
/// </summary>
public abstract class SelectorAdapter<TSelector, TProvider, TProviderData, TData> : ISelector<TProvider, TProviderData, TData>
    where TSelector : class, ISelector<TProvider, TProviderData, TData>
    where TProvider : class
{
    public TSelector? Selector;

    /// <summary>The selector this adapter forwards to.</summary>
    protected TSelector CurrentSelector => Selector ?? throw new InvalidOperationException(
        $"{GetType().Name} has no selector: it is made or set before the adapter is initialised.");

    public TData Select() => CurrentSelector.Select();

    public virtual void Initialize(TProvider provider) => CurrentSelector.Initialize(provider);

    public void Reset() => throw new NotImplementedException($"{GetType().Name} is a settings-asset selector: its decisions cannot be reset.");
}

/// <summary>A selector adapter over the plain <see cref="Selector{TProvider, TProviderData, TData}"/>.</summary>
public abstract class SelectorAdapter<TProvider, TProviderData, TData>
    : SelectorAdapter<Selector<TProvider, TProviderData, TData>, TProvider, TProviderData, TData>
    where TProvider : class;
