using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Makes the level pieces: one copy of the chosen template per level number, labelled with
/// that number through a <see cref="LevelInfo"/>. The first copy keeps the template's own
/// placement; each later one is moved so that its beginning meets the previous one's ending.
/// </summary>
public sealed partial class LevelGenerator
    : Generator<LevelGenerator, DefaultCollector, LevelGenerator.LevelPositioner, LevelGenerator.LevelPositioner.Data, SceneObject>
{
    private LevelManager? _levelManager;
    private readonly Dictionary<int, List<SceneObject>> level_generatedEntity_relations = new(4);
    private DoublePointInterval? lastGeneratedEntity;

    /// <summary>The interval of the newest copy, none before the first.</summary>
    public DoublePointInterval? LastGeneratedEntity
    {
        get => lastGeneratedEntity;
        internal set => lastGeneratedEntity = value;
    }

    private int CurrentLevel => (_levelManager ?? throw new InvalidOperationException(
        $"The level generator {this} has no level manager to ask for the current level: it must be injected first.")).Level;

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    public override void Initialize()
    {
        positioner = new LevelPositioner();
        base.Initialize();
    }

    /// <summary>A piece for the current level.</summary>
    public override SceneObject Generate(SceneObject inValue) => Generate(inValue, CurrentLevel);

    /// <summary>Copies <paramref name="entity"/> into the active scene as a piece of <paramref name="level"/>, joins it to the previous piece and collects it.</summary>
    public SceneObject Generate(SceneObject entity, int level)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var copy = Runtime.Copy(entity, container: Runtime.Scenes.ActiveScene?.Container);
        copy.AddComponent<LevelInfo>().SetLevel(level);
        Positioner.Place(new LevelPositioner.Data(this, copy, lastGeneratedEntity));
        if (!level_generatedEntity_relations.TryGetValue(level, out var copies))
        {
            copies = [];
            level_generatedEntity_relations.Add(level, copies);
        }

        copies.Add(copy);
        Collector.Collect(copy);
        return copy;
    }

    /// <summary>The pieces generated for <paramref name="level"/>, oldest first; none when it has none.</summary>
    public IReadOnlyList<SceneObject>? GetLevels(int level) =>
        level_generatedEntity_relations.TryGetValue(level, out var copies) ? copies : null;

    public IReadOnlyList<SceneObject>? GetLevels() => GetLevels(CurrentLevel);

    /// <summary>The first piece of <paramref name="level"/>; none when it has none.</summary>
    public SceneObject? GetLevel(int level) => GetLevels(level) is { Count: > 0 } copies ? copies[0] : null;

    public SceneObject? GetLevel() => GetLevel(CurrentLevel);

    public T? GetLevel<T>(int level) where T : class => GetLevel(level)?.GetComponent<T>();

    public T? GetLevel<T>() where T : class => GetLevel<T>(CurrentLevel);

    /// <summary>Destroys every piece of every level.</summary>
    public override void Clear()
    {
        foreach (var copies in level_generatedEntity_relations.Values)
        {
            Destroy(copies);
        }

        level_generatedEntity_relations.Clear();
    }

    /// <summary>Destroys the pieces of <paramref name="level"/>.</summary>
    public void Clear(int level)
    {
        if (level_generatedEntity_relations.Remove(level, out var copies))
        {
            Destroy(copies);
        }
    }

    /// <summary>Destroys the oldest piece of <paramref name="level"/>; false when it has none.</summary>
    public bool ClearFirst(int level)
    {
        if (!level_generatedEntity_relations.TryGetValue(level, out var copies) || copies.Count == 0)
        {
            return false;
        }

        var first = copies[0];
        copies.RemoveAt(0);
        Destroy(first);
        return true;
    }

    public bool ClearFirst() => ClearFirst(CurrentLevel);

    /// <summary>Level pieces are placed by level, not along one track that could start again.</summary>
    public override void ResetPosition() => throw new NotImplementedException("The level generator places its pieces by level and cannot reset its position.");

    private void Destroy(List<SceneObject> copies)
    {
        foreach (var copy in copies)
        {
            Destroy(copy);
        }
    }

    // The collector lets go of a destroyed piece too, so that nothing reads a piece that is gone.
    private void Destroy(SceneObject copy)
    {
        copy.Destroy();
        Collector.Clear(copy);
    }
}
