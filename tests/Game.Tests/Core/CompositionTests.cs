/*
 * Loads small scenes through the installers and checks which objects injection hands to their
 * components. The two consumer components at the end keep whatever their Construct method
 * receives, and the tests compare it by reference with the objects the scenes were built from.
 * Loads that should succeed go through LoadMain and LoadLevel, while those that should fail go
 * through TryLoad, which then returns null and leaves a single message in the world's errors. A
 * level takes its managers from the main scene, so the main scene is loaded before it.
 */
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Core;

/// <summary>
/// The main scene's installers register the hub's managers; level scenes register their
/// finish point and fall back to the main scene for the managers, for as long as the run lasts.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class CompositionTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    [Fact]
    public void Main_scene_components_receive_the_hubs_very_managers()
    {
        MainConsumer? first = null;
        MainConsumer? second = null;
        var main = _world.LoadMain(content: scene =>
        {
            first = scene.CreateObject("First").AddComponent<MainConsumer>();
            // Placed under the first object's transform, so injection has to reach children as
            // well as objects at the top of the scene.
            second = new SceneObject("Second", first.Transform).AddComponent<MainConsumer>();
        });

        Assert.Empty(_world.Errors);
        foreach (var consumer in new[] { first!, second! })
        {
            // Compared by reference: another instance of the same type, even with equal values,
            // would fail.
            Assert.Same(main.LevelManager, consumer.LevelManager);
            Assert.Same(main.SettingsProvider, consumer.SettingsProvider);
            Assert.Same(main.InputManager, consumer.InputManager);
            Assert.Same(main.InputPanel, consumer.InputPanel);
        }

        // Asks the container directly too, so the binding is checked apart from the injected
        // components.
        Assert.Same(main.Hub.LevelManager, main.Scene.Container!.Resolve<LevelManager>());
        Assert.Same(main.InputPanel, main.InputManager.InputPanel);
    }

    [Fact]
    public void Level_components_get_the_main_scenes_managers_and_their_own_levels_finish_and_the_next_level_its_own()
    {
        var main = _world.LoadMain();
        LevelConsumer? inFirst = null;
        // The callback runs while the scene is being built, so the component is only stored here;
        // its properties are read once the load has finished.
        var first = _world.LoadLevel("Level 1", scene => inFirst = scene.CreateObject("Player").AddComponent<LevelConsumer>());

        Assert.Empty(_world.Errors);
        Assert.Same(main.LevelManager, inFirst!.LevelManager);
        Assert.Same(main.SettingsProvider, inFirst.SettingsProvider);
        Assert.Same(first.Finish, inFirst.Finish);
        // The finish is bound as a plain Transform. A level component that asks for a Transform
        // therefore gets the finish and not the transform of its own object.
        Assert.Same(first.Finish, first.Scene.Container!.Resolve<Transform>());

        // Only the level goes and the main scene stays, so the second level must receive the same
        // managers as the first but a finish of its own.
        _world.Unload(first.Scene);
        LevelConsumer? inSecond = null;
        var second = _world.LoadLevel("Level 2", scene => inSecond = scene.CreateObject("Player").AddComponent<LevelConsumer>());

        Assert.Empty(_world.Errors);
        Assert.Same(main.LevelManager, inSecond!.LevelManager);
        Assert.Same(second.Finish, inSecond.Finish);
        // Without this check, a finish shared by both levels would pass the comparisons above.
        Assert.NotSame(first.Finish, second.Finish);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_main_scene_without_exactly_one_hub_fails_to_load_and_says_so(int hubs)
    {
        var scene = _world.TryLoad(TestScenes.MainBuildIndex, TestScenes.MainName, s =>
        {
            var managers = s.CreateObject("Managers");
            var levelManager = managers.AddComponent<LevelManager>();
            var provider = managers.AddComponent<GameSettingsProvider>();
            for (var i = 0; i < hubs; i++)
            {
                // Every hub gets the same manager and provider, so the two cases differ only in
                // the number of hubs.
                s.CreateObject("Hub").AddComponent(new HubBehaviour { LevelManager = levelManager, GameSettingsProvider = provider });
            }

            s.CreateObject("Installers").AddComponent<BootstrapInstaller>();
        }, sharesBindings: true);

        Assert.Null(scene);
        var error = Assert.Single(_world.Errors);
        Assert.Contains($"exactly one HubBehaviour to bind the managers from, and {hubs} were found", error, StringComparison.Ordinal);
        // A failed load must not leave a partly built scene among the loaded ones.
        Assert.Empty(_world.Runtime.Scenes.Loaded);
    }

    [Fact]
    public void A_hub_reference_left_unset_fails_the_load_naming_the_reference()
    {
        var scene = _world.TryLoad(TestScenes.MainBuildIndex, TestScenes.MainName, s =>
        {
            // LevelManager is not set here either, yet the single error is expected to name
            // RewardMachine.
            s.CreateObject("Hub").AddComponent(new HubBehaviour { GameSettingsProvider = s.CreateObject("Settings").AddComponent<GameSettingsProvider>() });
            s.CreateObject("Installers").AddComponent<BootstrapInstaller>();
        }, sharesBindings: true);

        Assert.Null(scene);
        Assert.Contains("has no RewardMachine", Assert.Single(_world.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_main_installer_without_its_input_panel_fails_the_load_and_says_so()
    {
        // The pop-up panel is supplied, which leaves the input panel as the reference to complain
        // about.
        var scene = _world.TryLoad(TestScenes.MainBuildIndex, TestScenes.MainName, s =>
            s.CreateObject("Installers").AddComponent(new MainInstaller { PopUpPanel = s.CreateObject("Pop Ups").AddComponent<PopUpPanel>() }),
            sharesBindings: true);

        Assert.Null(scene);
        Assert.Contains("has no InputPanel set", Assert.Single(_world.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_installer_without_its_finish_fails_the_level_load_and_says_so()
    {
        // With the main scene in place the managers can be found, so the error comes down to the
        // missing finish.
        _world.LoadMain();

        var scene = _world.TryLoad(5, "Level", s => s.CreateObject("Installer").AddComponent<LevelInstaller>());

        Assert.Null(scene);
        Assert.Contains("has no Finish transform", Assert.Single(_world.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Keeps what injection passes in. The properties stay null until Construct is called, so a
    /// component that injection missed fails the comparisons.
    /// </summary>
    private sealed class MainConsumer : Component
    {
        public LevelManager? LevelManager { get; private set; }

        public GameSettingsProvider? SettingsProvider { get; private set; }

        public InputManager? InputManager { get; private set; }

        public InputPanel? InputPanel { get; private set; }

        [Inject]
        public void Construct(LevelManager levelManager, GameSettingsProvider gameSettingsProvider, InputManager inputManager, InputPanel inputPanel)
        {
            LevelManager = levelManager;
            SettingsProvider = gameSettingsProvider;
            InputManager = inputManager;
            InputPanel = inputPanel;
        }
    }

    /// <summary>A level component that asks for managers of the main scene and for a transform, which is its level's finish.</summary>
    private sealed class LevelConsumer : Component
    {
        public LevelManager? LevelManager { get; private set; }

        public GameSettingsProvider? SettingsProvider { get; private set; }

        public Transform? Finish { get; private set; }

        /// <summary>
        /// The Transform is asked for by type alone; nothing here says that it should be the
        /// finish, so the result depends on the level's own binding.
        /// </summary>
        [Inject]
        public void Construct(LevelManager levelManager, GameSettingsProvider gameSettingsProvider, Transform finish)
        {
            LevelManager = levelManager;
            SettingsProvider = gameSettingsProvider;
            Finish = finish;
        }
    }
}
