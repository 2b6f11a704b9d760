using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Ties one provider to one generator: each public generation asks the provider for a template
/// and lets the generator place a copy of it, announced before and after.
/// </summary>
public abstract class GenerationManager<TSelf, TProvider, TGenerator, TGenerationData, TGenerationResult> : Component, IGenerationManager
    where TSelf : GenerationManager<TSelf, TProvider, TGenerator, TGenerationData, TGenerationResult>
    where TProvider : class, IProvider<TGenerationData>
    where TGenerator : Component, IGenerator<TGenerationResult, TGenerationData>, ICollectingGenerator<TGenerationResult, TGenerationData>
    where TGenerationResult : class
{
    private TProvider? provider;
    private TGenerator? generator;

    /// <summary>Raised before each public generation.</summary>
    public event Action? OnBeforeGenerate;

    /// <summary>Raised after each public generation, with what it made.</summary>
    public event Action<TGenerationResult>? OnGenerate;

    /// <summary>Set in the scene.</summary>
    public TProvider Provider
    {
        get => provider ?? throw new InvalidOperationException($"The generation manager {this} has no provider set in the scene.");
        set => provider = value;
    }

    /// <summary>The first generator on the manager's object or below it, found when the manager is created.</summary>
    public TGenerator Generator => generator ?? throw new InvalidOperationException(
        $"The generation manager {this} has no {typeof(TGenerator).Name} on its object or below it.");

    public Collector BaseCollector => Generator.BaseCollector;

    public SceneObject Self => SceneObject;

    public abstract Transform EndPoint { get; }

    public void Generate()
    {
        OnBeforeGenerate?.Invoke();
        var result = InlineGenerate();
        OnGenerate?.Invoke(result);
    }

    public void Generate(int quantity)
    {
        for (var i = 0; i < quantity; i++)
        {
            Generate();
        }
    }

    /// <summary>Generates a copy of <paramref name="obj"/>, which must be the generator's input type (a cast error otherwise).</summary>
    public TGenerationResult Generate(object obj)
    {
        OnBeforeGenerate?.Invoke();
        var result = Generator.Generate((TGenerationData)obj);
        OnGenerate?.Invoke(result);
        return result;
    }

    object IGenerationManager.Generate(object obj) => Generate(obj);

    public void Clear() => Generator.Clear();

    /// <summary>Clears after <paramref name="seconds"/> of scaled time, unless the manager is disabled first.</summary>
    public void Clear(float seconds) => StartRoutine(DelayedInvoker.InvokeAfter(seconds, Clear));

    public void Clear(object obj) => Generator.Clear(obj);

    protected TGenerationResult InlineGenerate() => GenerationStep.Next(Provider, Generator);

    protected override void OnCreate() => generator = SceneObject.GetComponentInChildren<TGenerator>();
}
