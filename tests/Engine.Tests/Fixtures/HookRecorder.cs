using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Fixtures;

/// <summary>
/// Writes "Label:hook" into a shared <see cref="HookLog"/> for every hook the runtime calls on it, so a test
/// can assert the order of hooks across components. <see cref="On"/> adds an action that runs
/// right after a hook is recorded (it may throw, to test how the runtime copes).
/// </summary>
public class HookRecorder(HookLog calls, string label) : Component
{
    public const string Create = "create";
    public const string Enable = "enable";
    public const string Start = "start";
    public const string Frame = "frame";
    public const string AfterFrame = "after-frame";
    public const string Physics = "physics";
    public const string Disable = "disable";
    public const string Destroy = "destroy";
    public const string Quit = "quit";

    private readonly Dictionary<string, Action> _actions = [];

    public string Label { get; } = label;

    /// <summary>Runs <paramref name="action"/> each time <paramref name="hook"/> is called, after recording it.</summary>
    public HookRecorder On(string hook, Action action)
    {
        _actions[hook] = action;
        return this;
    }

    protected void Record(string hook)
    {
        calls.Add($"{Label}:{hook}");
        if (_actions.TryGetValue(hook, out var action))
        {
            action();
        }
    }

    protected internal override void OnCreate() => Record(Create);

    protected internal override void OnEnable() => Record(Enable);

    protected internal override void OnStart() => Record(Start);

    protected internal override void OnFrame() => Record(Frame);

    protected internal override void OnAfterFrame() => Record(AfterFrame);

    protected internal override void OnPhysicsStep() => Record(Physics);

    protected internal override void OnDisable() => Record(Disable);

    protected internal override void OnDestroyed() => Record(Destroy);

    protected internal override void OnApplicationQuit() => Record(Quit);
}
