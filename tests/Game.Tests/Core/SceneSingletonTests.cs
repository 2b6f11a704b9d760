using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Core;

/// <summary>
/// The first instance that wakes is registered, moved to the top level and kept across scene
/// unloads; later ones stay unregistered (or, using the companion directly, destroy
/// themselves); lookups stop searching once the application quits or an instance is destroyed.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SceneSingletonTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    [Fact]
    public void The_instance_that_wakes_first_is_registered_and_a_later_one_stays_in_its_scene_unregistered()
    {
        Skins? first = null;
        Skins? second = null;
        _world.Load(0, "Main", scene =>
        {
            first = scene.CreateObject("First").AddComponent<Skins>();
            second = scene.CreateObject("Second").AddComponent<Skins>();
        });

        Assert.Same(first, Skins.Instance);
        Assert.Same(first, Skins.InstanceIn(_world.Runtime));
        Assert.Same(_world.Runtime.Scenes.Kept, first!.SceneObject.Scene);
        Assert.Equal("Main", second!.SceneObject.Scene!.Name);
        Assert.False(second.SceneObject.IsDestroyRequested);
    }

    [Fact]
    public void A_registered_child_becomes_a_top_level_object_that_outlives_its_level_scene()
    {
        Skins? skins = null;
        var level = _world.Load(0, "Level", scene =>
        {
            var holder = scene.CreateObject("Holder");
            skins = new SceneObject("Skins", holder.Transform).AddComponent<Skins>();
        });

        _world.Unload(level);
        _world.Step();

        Assert.Same(skins, Skins.Instance);
        Assert.Null(skins!.Transform.Parent);
        Assert.False(skins.SceneObject.IsDestroyed);
        Assert.True(skins.IsActiveAndEnabled);
        Assert.Same(_world.Runtime.Scenes.Kept, skins.SceneObject.Scene);
    }

    [Fact]
    public void A_lookup_before_the_instance_wakes_finds_it_in_the_loaded_scenes_and_registers_it()
    {
        Skins? found = null;
        Skins? skins = null;
        _world.Load(0, "Main", scene =>
        {
            scene.CreateObject("Early").AddComponent(new WakeProbe(() => found = Skins.InstanceIn(scene.Runtime)));
            skins = scene.CreateObject("Skins").AddComponent<Skins>();
        });

        Assert.Same(skins, found);
        Assert.Same(skins, Skins.Instance);
        Assert.Same(_world.Runtime.Scenes.Kept, skins!.SceneObject.Scene);
    }

    [Fact]
    public void Without_an_instance_a_lookup_finds_nothing_and_a_later_one_searches_again()
    {
        _world.Load(0, "Empty", _ => { });
        Assert.Null(Skins.InstanceIn(_world.Runtime));

        Skins? found = null;
        Skins? skins = null;
        _world.Load(1, "Level", scene =>
        {
            scene.CreateObject("Early").AddComponent(new WakeProbe(() => found = Skins.InstanceIn(scene.Runtime)));
            skins = scene.CreateObject("Skins").AddComponent<Skins>();
        });

        Assert.Same(skins, found);
        Assert.Null(Ads.InstanceIn(_world.Runtime));
    }

    [Fact]
    public void Destroying_a_later_instance_and_quitting_leave_the_registration_as_it_was()
    {
        Skins? first = null;
        Skins? second = null;
        _world.Load(0, "Main", scene =>
        {
            first = scene.CreateObject("First").AddComponent<Skins>();
            second = scene.CreateObject("Second").AddComponent<Skins>();
        });

        second!.SceneObject.Destroy();
        _world.Step();
        _world.Runtime.Quit();

        Assert.Same(first, Skins.Instance);
        Assert.Same(first, Skins.InstanceIn(_world.Runtime));
    }

    [Fact]
    public void Using_the_companion_directly_every_later_instance_destroys_its_own_object()
    {
        Generation? first = null;
        _world.Load(0, "Main", scene => first = scene.CreateObject("Generation").AddComponent<Generation>());
        Generation? later = null;
        var level = _world.Load(1, "Level", scene => later = scene.CreateObject("Level Generation").AddComponent<Generation>());

        _world.Step();

        Assert.Same(first, Generation.Instance);
        Assert.True(later!.SceneObject.IsDestroyed);
        Assert.Same(_world.Runtime.Scenes.Kept, first!.SceneObject.Scene);
        Assert.Empty(level.RootObjects);
    }

    [Fact]
    public void Each_singleton_class_has_its_own_registration_and_the_reset_clears_every_one()
    {
        _world.Load(0, "Main", scene =>
        {
            scene.CreateObject("Skins").AddComponent<Skins>();
            scene.CreateObject("Ads").AddComponent<Ads>();
        });
        Assert.NotSame(Skins.Instance!.SceneObject, Ads.Instance!.SceneObject);

        ProcessStatics.Reset();

        Assert.Null(Skins.Instance);
        Assert.Null(Ads.Instance);
        Assert.Null(EmbeddedSceneSingleton<Skins>.S_Instance_);
    }

    private sealed class Skins : SceneSingleton<Skins>;

    private sealed class Ads : SceneSingleton<Ads>;

    /// <summary>Uses the companion directly: a new registration object every time an instance wakes.</summary>
    private sealed class Generation : Component
    {
        private static EmbeddedSceneSingleton<Generation>? s_singleton;

        public static Generation? Instance => s_singleton?._Instance;

        protected override void OnCreate() => s_singleton = new EmbeddedSceneSingleton<Generation>(this);
    }

    private sealed class WakeProbe(Action onCreate) : Component
    {
        protected override void OnCreate() => onCreate();
    }
}
