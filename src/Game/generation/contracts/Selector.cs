namespace Tarvic.Core;

/// <summary>A selector owned by its provider as plain data; concrete rules extend <see cref="Initialize"/> to seed themselves.</summary>
[Serializable]
public abstract class Selector<TProvider, TProviderData, TData> : ISelector<TProvider, TProviderData, TData>
    where TProvider : class
{
    public TProvider? provider;

    public virtual void Initialize(TProvider provider) => this.provider = provider;

    public abstract TData Select();

    public abstract void Reset();
}
