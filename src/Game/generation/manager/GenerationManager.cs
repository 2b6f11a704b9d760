using Aerowatch.Engine.Scenes;
using Tarvic.Core;

/// <summary>
/// Runs an open-ended track of pieces from a scene-object provider through the default
/// generator. The provider and generator are initialised on the first public generation,
/// right before it runs.
/// </summary>
public sealed class GenerationManager : GenerationManager<GenerationManager, SceneObjectProvider, DefaultGenerator, SceneObject, SceneObject>
{
    private bool isInitialized;
    private readonly SceneObject? _finishTemplate;

    /// <summary>The piece that ends the track; set in the scene.</summary>
    public SceneObject? FinishTemplate
    {
        get => _finishTemplate;
        init => _finishTemplate = value;
    }

    public override Transform EndPoint => Generator.EndPoint;

    public Transform Root => Generator.Root;

    /// <summary>Initialises the provider and the generator, once.</summary>
    public void InitializeIfNeeded()
    {
        if (isInitialized)
        {
            return;
        }

        isInitialized = true;
        Provider.Initialize();
        Generator.Initialize();
    }

    public IReadOnlyList<SceneObject> GetGeneratedObjects() => Generator.Collector.Collection;

    public void ClearFirst() => Generator.Collector.ClearFirst();

    public void ClearLast() => Generator.Collector.ClearLast();

    /// <summary>Generates the finish piece and returns its copy.</summary>
    public SceneObject GenerateFinish() => Generate(_finishTemplate ?? throw new InvalidOperationException(
        $"The generation manager {this} has no finish template set in the scene."));

    /// <summary>The provider starts its sequence again and the next piece is placed from the generator's node.</summary>
    public void ResetGeneration()
    {
        Provider.ResetState();
        Generator.ResetPosition();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnBeforeGenerate += InitializeIfNeeded;
    }
}
