using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Makes an open-ended track: each copy goes under the root and is moved so that its beginning
/// meets the previous copy's ending (the first one's meets the generator's own node). The end
/// point follows the ending of the newest copy; endless generation measures against it.
/// </summary>
public sealed partial class DefaultGenerator
    : Generator<DefaultGenerator, DefaultCollector, DefaultGenerator.DefaultPositioner, DefaultGenerator.DefaultPositioner.Data, SceneObject>
{
    private readonly Dictionary<int, List<SceneObject>> entityNumber_generatedEntity_relations = new(4);
    private DoublePointInterval? lastGeneratedEntity;
    private Transform? _temporaryEndPoint;
    private Transform? _endPoint;
    private Transform? _root;
    private LevelManager? _levelManager;

    /// <summary>Where the next copy attaches: the ending of the newest copy, or the spare end point once that is gone.</summary>
    public Transform EndPoint
    {
        get
        {
            if (_endPoint is null || _endPoint.SceneObject.IsDestroyed)
            {
                _endPoint = TemporaryEndPoint;
            }

            return _endPoint;
        }
    }

    /// <summary>The parent of every copy; set in the scene, or made when the generator is created.</summary>
    public Transform Root
    {
        get => _root ?? throw NotCreated();
        init => _root = value;
    }

    /// <summary>The interval of the newest copy, none before the first or after a reset.</summary>
    public DoublePointInterval? LastGeneratedEntity
    {
        get => lastGeneratedEntity;
        internal set => lastGeneratedEntity = value;
    }

    private Transform TemporaryEndPoint => _temporaryEndPoint ?? throw NotCreated();

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    public override void Initialize()
    {
        positioner = new DefaultPositioner();
        base.Initialize();
    }

    /// <summary>A copy for the current level number.</summary>
    public override SceneObject Generate(SceneObject inValue) => Generate(inValue, CurrentLevel);

    /// <summary>Copies <paramref name="entity"/> under the root, joins it to the track and collects it.</summary>
    public SceneObject Generate(SceneObject entity, int entityNumber)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var copy = Runtime.Copy(entity, Root, keepWorldPlacement: true, Root.SceneObject.Scene?.Container);
        Positioner.Place(new DefaultPositioner.Data(this, copy, lastGeneratedEntity));
        Record(entityNumber, copy);
        Collector.Collect(copy);
        _endPoint = lastGeneratedEntity!.Ending;
        TemporaryEndPoint.Position = _endPoint!.Position;
        return copy;
    }

    /// <summary>The copies generated for <paramref name="entityNumber"/> that are still in the scene, oldest first; none when there were none.</summary>
    public IReadOnlyList<SceneObject>? GetGeneratedEntities(int entityNumber)
    {
        if (!entityNumber_generatedEntity_relations.TryGetValue(entityNumber, out var copies))
        {
            return null;
        }

        copies.RemoveAll(static copy => copy.IsDestroyRequested);
        return copies;
    }

    /// <summary>
    /// The next copy is placed from the generator's own node again. The end point becomes the
    /// spare one, moved to that node; the newest copy's own ending stays where it is.
    /// </summary>
    public override void ResetPosition()
    {
        lastGeneratedEntity = null;
        TemporaryEndPoint.Position = Transform.Position;
        _endPoint = TemporaryEndPoint;
    }

    protected override void OnCreate()
    {
        var scene = SceneObject.Scene!;
        if (_root is null)
        {
            var root = scene.CreateObject("[Root] " + Name);
            root.Transform.Position = Transform.Position;
            _root = root.Transform;
        }

        var endPoint = scene.CreateObject("[End Point] " + Name);
        endPoint.Transform.Position = Transform.Position;
        _temporaryEndPoint = endPoint.Transform;
    }

    private int CurrentLevel => (_levelManager ?? throw new InvalidOperationException(
        $"The generator {this} has no level manager to number its copies by: it must be injected first.")).Level;

    // Copies the collector has destroyed leave the record as they go, oldest first, so an
    // endless track does not hold on to every piece it ever made.
    private void Record(int entityNumber, SceneObject copy)
    {
        if (!entityNumber_generatedEntity_relations.TryGetValue(entityNumber, out var copies))
        {
            copies = [];
            entityNumber_generatedEntity_relations.Add(entityNumber, copies);
        }

        var gone = 0;
        while (gone < copies.Count && copies[gone].IsDestroyRequested)
        {
            gone++;
        }

        copies.RemoveRange(0, gone);
        copies.Add(copy);
    }

    private InvalidOperationException NotCreated() =>
        new($"The generator {this} makes its root and end point when it is created; it is not live yet.");
}
