using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Physics;

/// <summary>
/// Writes "Label:hook:Other" into a shared <see cref="HookLog"/> for every contact hook of its
/// object, keeps the collision data it was given, and runs the action set for a hook right after
/// recording it (the action gets the other collider).
/// </summary>
public sealed class ContactRecorder(HookLog calls, string label) : Component
{
    public const string CollisionEnter = "collision-enter";
    public const string CollisionStay = "collision-stay";
    public const string CollisionExit = "collision-exit";
    public const string TriggerEnter = "trigger-enter";
    public const string TriggerStay = "trigger-stay";
    public const string TriggerExit = "trigger-exit";

    private readonly Dictionary<string, Action<Collider>> _actions = [];

    public List<Collision> Collisions { get; } = [];

    public ContactRecorder On(string hook, Action<Collider> action)
    {
        _actions[hook] = action;
        return this;
    }

    protected internal override void OnCollisionEnter(Collision collision) => Record(CollisionEnter, collision);

    protected internal override void OnCollisionStay(Collision collision) => Record(CollisionStay, collision);

    protected internal override void OnCollisionExit(Collision collision) => Record(CollisionExit, collision);

    protected internal override void OnTriggerEnter(Collider other) => Record(TriggerEnter, other);

    protected internal override void OnTriggerStay(Collider other) => Record(TriggerStay, other);

    protected internal override void OnTriggerExit(Collider other) => Record(TriggerExit, other);

    private void Record(string hook, Collision collision)
    {
        Collisions.Add(collision);
        Record(hook, collision.Other);
    }

    private void Record(string hook, Collider other)
    {
        calls.Add($"{label}:{hook}:{other.SceneObject.Name}");
        if (_actions.TryGetValue(hook, out var action))
        {
            action(other);
        }
    }
}
