using Aerowatch.Engine.Injection;

namespace Tarvic.Core;

/// <summary>
/// Generates a fixed number of pieces per level, and the finish after them: the first level's
/// when the component starts, every later level's when it is initialised. On completion the
/// pieces are cleared and the generation starts again. Needs the default
/// <see cref="global::GenerationManager"/>, which can finish and reset.
/// </summary>
public sealed class AmountGenerationModifier : GenerationManagerModifier
{
    public int NumberOfTemplates = 1;

    public bool GenerateFinish = true;

    // Only keeps the first level from being generated twice, at initialisation and at start.
    public bool shouldGenerateOnStart = true;

    private LevelManager? _levelManager;

    private global::GenerationManager DefaultManager => Manager as global::GenerationManager ?? throw new InvalidOperationException(
        $"{this} needs a GenerationManager beside it to generate the finish and reset, not a {Manager.GetType().Name}.");

    private LevelManager LevelManager => _levelManager ?? throw new InvalidOperationException(
        $"{this} has no level manager: it must be injected first.");

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    public void Generate()
    {
        Manager.Generate(NumberOfTemplates);
        if (GenerateFinish)
        {
            DefaultManager.GenerateFinish();
        }
    }

    protected override void OnStart() => Generate();

    protected override void OnEnable()
    {
        LevelManager.OnLevelInit += OnLevelInit;
        LevelManager.OnLevelComplete += OnLevelComplete;
    }

    protected override void OnDisable()
    {
        LevelManager.OnLevelInit -= OnLevelInit;
        LevelManager.OnLevelComplete -= OnLevelComplete;
    }

    private void OnLevelInit()
    {
        if (!shouldGenerateOnStart)
        {
            Generate();
        }
    }

    private void OnLevelComplete()
    {
        shouldGenerateOnStart = false;
        DefaultManager.Clear();
        DefaultManager.ResetGeneration();
    }
}
