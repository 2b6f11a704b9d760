/*
 * Finds by reflection which repeating hooks a component type overrides, so that
 * ComponentHooks.Activate lists a component only for passes that have something to call. The
 * answer is cached per type as combined flags: overriding OnFrame and OnPhysicsStep gives 1 | 4 =
 * 5.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Aerowatch.Engine.Scenes;

/// <summary>Which repeating hooks a component type overrides, found once per type.</summary>
[Flags]
internal enum HookKinds
{
    None = 0,
    Frame = 1,
    AfterFrame = 2,
    PhysicsStep = 4,
}

internal static class HookKindsOf
{
    private static readonly ConcurrentDictionary<Type, HookKinds> Cache = new();

    public static HookKinds Get(Type type) => Cache.GetOrAdd(type, Detect);

    private static HookKinds Detect(Type type)
    {
        var kinds = HookKinds.None;
        if (Overrides(type, nameof(Component.OnFrame)))
        {
            kinds |= HookKinds.Frame;
        }

        if (Overrides(type, nameof(Component.OnAfterFrame)))
        {
            kinds |= HookKinds.AfterFrame;
        }

        if (Overrides(type, nameof(Component.OnPhysicsStep)))
        {
            kinds |= HookKinds.PhysicsStep;
        }

        return kinds;
    }

    private static bool Overrides(Type type, string hook)
    {
        // The lookup yields the most derived declaration, so an override inherited from an
        // intermediate base class counts too. NonPublic is needed because the hooks are protected
        // internal.
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
