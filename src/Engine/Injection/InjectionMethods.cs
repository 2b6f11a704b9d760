/*
 * Finds by reflection the methods marked with InjectAttribute that Container.Inject calls; Of
 * answers from a process-wide cache and runs Find on a miss.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Aerowatch.Engine.Injection;

/// <summary>The injection methods of a type, base classes first, found once per type.</summary>
internal static class InjectionMethods
{
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> Cache = new();

    /// <summary>
    /// Callers share the cached array, so they must not modify it. When Find throws, nothing is
    /// cached and the next request throws again.
    /// </summary>
    public static MethodInfo[] Of(Type type) => Cache.GetOrAdd(type, Find);

    private static MethodInfo[] Find(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Add(t);
        }

        // The walk collected derived before base: for B : A, [B, A] becomes [A, B], so A is
        // injected first.
        chain.Reverse();
        var methods = new List<MethodInfo>();
        foreach (var t in chain)
        {
            // DeclaredOnly keeps an inherited method from being listed, and so invoked, again for
            // a derived class.
            var marked = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m.IsDefined(typeof(InjectAttribute), inherit: false))
                .ToArray();
            if (marked.Length > 1)
            {
                throw new InjectionException($"{t.Name} declares {marked.Length} injection methods; a class declares at most one.");
            }

            methods.AddRange(marked);
        }

        return [.. methods];
    }
}
