namespace Tarvic.Core;

/// <summary>A selector that lives in a settings asset; an asset is shared, so its decisions cannot be reset.</summary>
public abstract class AssetSelector<TProvider, TProviderData, TData> : ISelector<TProvider, TProviderData, TData>
    where TProvider : class
{
    public TProvider? provider;

    public void Initialize(TProvider provider) => this.provider = provider;

    public void Reset() => throw new NotImplementedException($"{GetType().Name} is a settings-asset selector: its decisions cannot be reset.");

    public abstract TData Select();
}
