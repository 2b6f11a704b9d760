/*
 * Checks how a scene's bindings reach its components: when installers run, when [Inject] methods
 * are called relative to the create and enable hooks, and what a throwing installer or a missing
 * binding does to the load. Scenes are described in builder delegates and run through a TestWorld,
 * whose hook log is then compared with the expected entries. BindingInstaller turns a lambda into
 * an installer, and InjectedRecorder writes its inject entry to the same log as the other hooks,
 * so one list shows the order across objects. After a direct LoadAsync call a Step is needed
 * before the result can be checked.
 */
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

public sealed class InjectionTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void InstallersRunThenEveryComponentIsInjectedBeforeAnyCreationOrEnableHook()
    {
        var scores = new ScoreBoard();
        InjectedRecorder? dormant = null;
        _world.Load(scene =>
        {
            scene.CreateObject("Installer").AddComponent(new BindingInstaller(c => c.Bind(scores)));
            var a = scene.CreateObject("A").AddComponent(new InjectedRecorder(_world.Calls, "A"));
            var hidden = scene.CreateObject("Hidden");
            dormant = hidden.AddComponent(new InjectedRecorder(_world.Calls, "D"));
            // Inactive objects are injected as well: the expected log has D:inject but no D:create
            // or D:enable, because those two wait for activation.
            hidden.SetActive(false);
            _world.Record(new SceneObject("Plain", a.Transform), "P");
        });

        // D:inject comes before A:create, so injection is a complete pass of its own. Handling one
        // component at a time would log A:create before D:inject.
        Assert.Equal(["A:inject", "D:inject", "A:create", "A:enable", "P:create", "P:enable"], _world.Calls.Of("inject", "create", "enable"));
        Assert.Same(scores, dormant!.Scores);
        // The installer binds only the score board, so Runtime resolves without a binding from the
        // scene.
        Assert.Same(_world.Runtime, dormant.InjectedRuntime);
    }

    [Fact]
    public void InstallerThatThrowsStopsTheInstallationAndFailsTheLoad()
    {
        var laterInstallerRan = false;
        var name = _world.Register(scene =>
        {
            scene.CreateObject("Faulty").AddComponent(new BindingInstaller(_ => throw new InvalidOperationException("no database")));
            // Sits after the throwing installer in scene order, so the flag would turn true if
            // installation carried on past the exception.
            scene.CreateObject("Later").AddComponent(new BindingInstaller(_ => laterInstallerRan = true));
            scene.CreateObject("User").AddComponent(new InjectedRecorder(_world.Calls, "U"));
        }, "Level");

        var operation = _world.Runtime.Scenes.LoadAsync(name);
        _world.Step();

        Assert.True(operation is { IsDone: true, Failed: true });
        var error = Assert.Single(_world.Errors);
        Assert.Contains("Level", error, StringComparison.Ordinal);
        Assert.Contains("no database", error, StringComparison.Ordinal);
        Assert.False(laterInstallerRan);
        // Not even U:inject is logged: the failure comes before the injection pass and before the
        // create hooks.
        Assert.Empty(_world.Calls);
        Assert.Empty(_world.Runtime.Scenes.Loaded);
    }

    [Fact]
    public void LevelSceneFallsBackToTheBindingsOfTheSharingScene()
    {
        var scores = new ScoreBoard();
        var main = _world.Register(
            scene => scene.CreateObject("Installer").AddComponent(new BindingInstaller(c => c.Bind(scores))),
            "Main",
            sharesBindings: true);
        // The level has no installer, so its ScoreBoard can only come from the scene registered
        // with sharesBindings.
        var level = _world.Register(scene => scene.CreateObject("User").AddComponent(new InjectedRecorder(_world.Calls, "U")), "Level");
        _world.Runtime.Scenes.LoadAsync(main);
        _world.Step();

        _world.Runtime.Scenes.LoadAsync(level);
        _world.Step();

        Assert.Empty(_world.Errors);
        Assert.Same(scores, _world.Runtime.FindFirst<InjectedRecorder>()!.Scores);
    }

    [Fact]
    public void MissingBindingLogsAnErrorNamingTheComponentMethodAndParameterTypeAndTheLoadGoesOn()
    {
        var operation = _world.Runtime.Scenes.LoadAsync(
            _world.Register(scene => scene.CreateObject("User").AddComponent(new InjectedRecorder(_world.Calls, "U"))));
        _world.Step();

        var error = Assert.Single(_world.Errors);
        Assert.Contains("InjectedRecorder on 'User'", error, StringComparison.Ordinal);
        Assert.Contains(nameof(InjectedRecorder.Construct), error, StringComparison.Ordinal);
        Assert.Contains(nameof(ScoreBoard), error, StringComparison.Ordinal);
        Assert.False(operation.Failed);
        // Construct logs inject as its first statement, so the absent U:inject shows that the
        // method was not called at all, even though its Runtime parameter could be resolved.
        Assert.Equal(["U:create", "U:enable"], _world.Calls.Of("inject", "create", "enable"));
    }

    [Fact]
    public void CopyIsInjectedBeforeItsHooksOnlyWhenMadeThroughAContainer()
    {
        var scores = new ScoreBoard();
        var scene = _world.Load(s => s.CreateObject("Installer").AddComponent(new BindingInstaller(c => c.Bind(scores))));
        var template = new SceneObject("Template");
        template.AddComponent(new InjectedRecorder(_world.Calls, "T"));
        // Drops earlier entries so that the exact lists below hold only what the copies log.
        _world.Calls.Clear();

        var injected = scene.Container!.Copy(template);
        // The copied recorder keeps the label T and writes to the same log as its template.
        Assert.Equal(["T:inject", "T:create", "T:enable"], _world.Calls);
        Assert.Same(scores, injected.GetComponent<InjectedRecorder>()!.Scores);

        _world.Calls.Clear();
        var plain = _world.Runtime.Copy(template);
        Assert.Equal(["T:create", "T:enable"], _world.Calls);
        // Runtime.Copy runs the same create and enable hooks but no injection, so Scores keeps its
        // initial null.
        Assert.Null(plain.GetComponent<InjectedRecorder>()!.Scores);
    }

    private sealed class ScoreBoard;

    private sealed class BindingInstaller(Action<Container> install) : Installer
    {
        public override void InstallBindings(Container container) => install(container);
    }

    /// <summary>
    /// Scores and InjectedRuntime stay null until Construct runs, which lets a test tell an
    /// injected instance from one that was not.
    /// </summary>
    private sealed class InjectedRecorder(HookLog calls, string label) : HookRecorder(calls, label)
    {
        public ScoreBoard? Scores { get; private set; }

        public Runtime? InjectedRuntime { get; private set; }

        [Inject]
        public void Construct(ScoreBoard scores, Runtime runtime)
        {
            Record("inject");
            Scores = scores;
            InjectedRuntime = runtime;
        }
    }
}
