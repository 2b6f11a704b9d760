using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// A scene component that decides which template comes next, with the help of its selector.
/// <typeparamref name="TSelf"/> is the concrete class itself, handed to the selector typed.
/// </summary>
public abstract class Provider<TSelf, TSelector, TProviderData, TSelectorData> : Component, IProvider<TProviderData>
    where TSelf : Provider<TSelf, TSelector, TProviderData, TSelectorData>
    where TSelector : class, ISelector<TSelf, TProviderData, TSelectorData>
{
    /// <summary>Set in the scene, or made by the subclass when it initialises.</summary>
    public TSelector? selector;

    protected TSelector CurrentSelector => selector ?? throw new InvalidOperationException(
        $"The provider {this} has no selector: set one in the scene or initialise the provider first.");

    /// <summary>Hands this provider to its selector; a class naming another type as TSelf fails here with a cast error.</summary>
    public virtual void Initialize() => CurrentSelector.Initialize((TSelf)(object)this);

    public abstract TProviderData Provide();

    public abstract void ResetState();
}

/// <summary>A provider whose selector yields the provided data itself.</summary>
public abstract class Provider<TSelf, TSelector, TData> : Provider<TSelf, TSelector, TData, TData>
    where TSelf : Provider<TSelf, TSelector, TData>
    where TSelector : class, ISelector<TSelf, TData, TData>
{
    public override TData Provide() => CurrentSelector.Select();

    public override void ResetState() => CurrentSelector.Reset();
}

/// <summary>A provider with a plain selector.</summary>
public abstract class Provider<TSelf, TData> : Provider<TSelf, Selector<TSelf, TData, TData>, TData>
    where TSelf : Provider<TSelf, TData>;
