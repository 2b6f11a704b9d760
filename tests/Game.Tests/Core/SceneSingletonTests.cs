/*
 * Checks which instance of a SceneSingleton ends up registered, using small component classes
 * nested in the test class. Each test loads a scene into a GameWorld through a callback that
 * creates the components, then asks an accessor for the instance and checks its identity and the
 * scene that holds it. To reach the search path, a probe component is created ahead of the
 * singleton and makes its lookup while the scene is still waking. Registrations sit in statics
 * shared by the whole process, so the class joins the statics collection and each test begins with
 * a run of its own.
 */
using Aerowatch.Engine;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Core;

/// <summary>
/// The first instance that wakes is registered, moved to the top level and kept across scene
/// unloads; later ones stay unregistered (or, using the companion directly, destroy
/// themselves); lookups stop searching once the application quits or an instance is destroyed.
/// The world's runtime is the run in progress, as the game's boot makes it, so both the
/// process-wide accessor and the one given a runtime search it.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SceneSingletonTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    /// <summary>
    /// xUnit constructs the class anew for each case, so each gets a fresh world whose run has
    /// begun before the test body. Without a run, Skins.Instance would have no runtime to search.
    /// </summary>
    public SceneSingletonTests() => ProcessStatics.StartRun(_world.Runtime);

    /// <summary>
    /// Accessor names are passed instead of delegates because Skins is private and a public member
    /// cannot expose its type. Find turns a name back into a call.
    /// </summary>
    public static TheoryData<string> Lookups => [nameof(Skins.Instance), nameof(Skins.InstanceIn)];

    [Theory]
    [MemberData(nameof(Lookups))]
    public void The_instance_that_wakes_first_is_registered_and_a_later_one_stays_in_its_scene_unregistered(string lookup)
    {
        Skins? first = null;
        Skins? second = null;
        _world.Load(0, "Main", scene =>
        {
            first = scene.CreateObject("First").AddComponent<Skins>();
            second = scene.CreateObject("Second").AddComponent<Skins>();
        });

        Assert.Same(first, Find(lookup, _world.Runtime));
        Assert.Same(_world.Runtime.Scenes.Kept, first!.SceneObject.Scene);
        Assert.Equal("Main", second!.SceneObject.Scene!.Name);
        // Being second costs the instance nothing but the registration. Contrast Generation below,
        // whose later instances are destroyed.
        Assert.False(second.SceneObject.IsDestroyRequested);
    }

    /// <summary>Registered by waking, or found by a lookup made before it wakes.</summary>
    [Theory]
    [InlineData("wakes")]
    [InlineData(nameof(Skins.Instance))]
    [InlineData(nameof(Skins.InstanceIn))]
    public void A_registered_child_becomes_a_top_level_object_that_outlives_its_level_scene(string registeredBy)
    {
        Skins? skins = null;
        Skins? found = null;
        var level = _world.Load(0, "Level", scene =>
        {
            // In the "wakes" case no probe is made, so found stays null and waking alone registers
            // skins. In the other two the probe wakes first, and its lookup has to find skins by
            // searching.
            if (registeredBy != "wakes")
            {
                scene.CreateObject("Early").AddComponent(new WakeProbe(() => found = Find(registeredBy, scene.Runtime)));
            }

            var holder = scene.CreateObject("Holder");
            // The parent makes registration detach the object. Left under Holder, it would go down
            // with the level scene.
            skins = new SceneObject("Skins", holder.Transform).AddComponent<Skins>();
        });
        Assert.Same(registeredBy == "wakes" ? null : skins, found);

        _world.Unload(level);
        _world.Step();

        Assert.Same(skins, Skins.Instance);
        Assert.Null(skins!.Transform.Parent);
        Assert.False(skins.SceneObject.IsDestroyed);
        Assert.True(skins.IsActiveAndEnabled);
        Assert.Same(_world.Runtime.Scenes.Kept, skins.SceneObject.Scene);
    }

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_lookup_before_the_instance_wakes_finds_it_in_the_loaded_scenes_and_registers_it(string lookup)
    {
        Skins? found = null;
        Skins? skins = null;
        Skins? later = null;
        _world.Load(0, "Main", scene =>
        {
            // Two candidates exist when the probe searches, and the one created first must win.
            // When later wakes, the registration is already taken, so it stays in Main.
            scene.CreateObject("Early").AddComponent(new WakeProbe(() => found = Find(lookup, scene.Runtime)));
            skins = scene.CreateObject("Skins").AddComponent<Skins>();
            later = scene.CreateObject("Later").AddComponent<Skins>();
        });

        Assert.Same(skins, found);
        Assert.Equal("Main", later!.SceneObject.Scene!.Name);
        Assert.Same(skins, Skins.Instance);
        Assert.Same(_world.Runtime.Scenes.Kept, skins!.SceneObject.Scene);
    }

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Without_an_instance_a_lookup_finds_nothing_and_a_later_one_searches_again(string lookup)
    {
        _world.Load(0, "Empty", _ => { });
        Assert.Null(Find(lookup, _world.Runtime));

        Skins? found = null;
        Skins? skins = null;
        _world.Load(1, "Level", scene =>
        {
            // This lookup runs before Skins wakes, so only a fresh search can find it. Had the
            // earlier null been remembered, found would be null here.
            scene.CreateObject("Early").AddComponent(new WakeProbe(() => found = Find(lookup, scene.Runtime)));
            skins = scene.CreateObject("Skins").AddComponent<Skins>();
        });

        Assert.Same(skins, found);
        // Ads was never created, and its lookups stay null although Skins is registered by now.
        Assert.Null(Ads.InstanceIn(_world.Runtime));
        Assert.Null(Ads.Instance);
    }

    [Fact]
    public void Outside_a_run_the_process_wide_lookup_searches_no_runtime_and_the_runtime_lookup_still_does()
    {
        // Ends the run the constructor began. It must come before the load, because the probe
        // reads both accessors during it.
        ProcessStatics.Reset();
        Skins? fromProcess = null;
        Skins? fromRuntime = null;
        Skins? skins = null;
        _world.Load(0, "Main", scene =>
        {
            scene.CreateObject("Early").AddComponent(new WakeProbe(() =>
            {
                fromProcess = Skins.Instance;
                fromRuntime = Skins.InstanceIn(scene.Runtime);
            }));
            skins = scene.CreateObject("Skins").AddComponent<Skins>();
        });

        Assert.Null(fromProcess);
        Assert.Same(skins, fromRuntime);
        // There is still no run to search, but the instance is registered by now, and a registered
        // instance is returned without one.
        Assert.Same(skins, Skins.Instance);
    }

    [Fact]
    public void The_process_wide_lookup_searches_the_run_in_progress_and_no_other_runtime()
    {
        // This world is never passed to StartRun, so the run in progress is still that of _world,
        // which has no scene loaded.
        var other = new GameWorld();
        Skins? found = null;
        Skins? skins = null;
        other.Load(0, "Main", scene =>
        {
            scene.CreateObject("Early").AddComponent(new WakeProbe(() => found = Skins.Instance));
            skins = scene.CreateObject("Skins").AddComponent<Skins>();
        });

        Assert.Null(found);
        // Waking registers an instance whichever runtime it belongs to, so the accessor returns it
        // although its search did not reach this world.
        Assert.Same(skins, Skins.Instance);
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

        // The step carries out the destruction before quitting. Only the registered instance may
        // affect the registration, so losing second must leave first in place.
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

        // IsDestroyed and the level's root list are read only after a step, which gives the
        // destruction requested on waking time to take effect.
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

        // The objects still exist in _world, but with the run cleared the accessor has nothing to
        // search, so null shows that the registration itself is gone.
        Assert.Null(Skins.Instance);
        Assert.Null(Ads.Instance);
        Assert.Null(EmbeddedSceneSingleton<Skins>.S_Instance_);
        Assert.Null(ProcessStatics.Run);
    }

    /// <summary>
    /// Any name other than Instance selects InstanceIn. The runtime argument is ignored for
    /// Instance, which searches the run in progress.
    /// </summary>
    private static Skins? Find(string lookup, Runtime runtime) =>
        lookup == nameof(Skins.Instance) ? Skins.Instance : Skins.InstanceIn(runtime);

    private sealed class Skins : SceneSingleton<Skins>;

    private sealed class Ads : SceneSingleton<Ads>;

    /// <summary>Uses the companion directly: a new registration object every time an instance wakes.</summary>
    private sealed class Generation : Component
    {
        /// <summary>
        /// Each waking instance overwrites this reference, yet Instance keeps returning the first,
        /// because the companion objects share one registration per component class.
        /// </summary>
        private static EmbeddedSceneSingleton<Generation>? s_singleton;

        public static Generation? Instance => s_singleton?._Instance;

        protected override void OnCreate() => s_singleton = new EmbeddedSceneSingleton<Generation>(this);
    }

    /// <summary>
    /// Runs the callback from inside Load, at its own turn to wake. It has to be created before the
    /// component it looks for.
    /// </summary>
    private sealed class WakeProbe(Action onCreate) : Component
    {
        protected override void OnCreate() => onCreate();
    }
}
