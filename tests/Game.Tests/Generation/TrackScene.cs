using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>
/// The real main scene with an open-ended track ahead of its managers: a generation manager
/// with its default provider on the "Track" object, the default generator and its collector
/// below it. Modifiers join later through <see cref="Add{T}"/>, injected as the scene would.
/// </summary>
internal sealed class TrackScene
{
    public TrackScene(IEnumerable<SceneObject> pieces, SceneObject? finish = null, Vector3? at = null, int millisecond = 0, int level = 1)
    {
        World = new GameWorld();
        World.Preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, level);
        Main = World.LoadMain(content: scene =>
        {
            Track = scene.CreateObject("Track");
            Track.Transform.Position = at ?? Vector3.Zero;
            Provider = Track.AddComponent(new DefaultProvider { pieces = [.. pieces], Clock = new FixedClock(millisecond) });
            Manager = Track.AddComponent(new GenerationManager { Provider = Provider, FinishTemplate = finish });
            var generatorObject = new SceneObject("Generator", Track.Transform);
            Collector = generatorObject.AddComponent<DefaultCollector>();
            Generator = generatorObject.AddComponent(new DefaultGenerator { collector = Collector });
        });
    }

    public GameWorld World { get; }

    public MainScene Main { get; }

    public SceneObject Track { get; private set; } = null!;

    public DefaultProvider Provider { get; private set; } = null!;

    public GenerationManager Manager { get; private set; } = null!;

    public DefaultGenerator Generator { get; private set; } = null!;

    public DefaultCollector Collector { get; private set; } = null!;

    public CameraTarget CameraTarget => Main.Hub.CameraTarget;

    /// <summary>The collected copies by name, oldest first.</summary>
    public IEnumerable<string> Collected => Collector.Collection.Select(c => c.Name);

    /// <summary>Adds a component at run time to the track object (or <paramref name="to"/>), injected from the main scene's container first.</summary>
    public T Add<T>(T component, SceneObject? to = null) where T : Component
    {
        Main.Scene.Container!.Inject(component);
        return (to ?? Track).AddComponent(component);
    }

    /// <summary>A node for the camera target to follow, placed at <paramref name="position"/>.</summary>
    public Transform FollowNodeAt(Vector3 position)
    {
        var node = Main.Scene.CreateObject("Followed").Transform;
        node.Position = position;
        CameraTarget.Target = node;
        return node;
    }
}
