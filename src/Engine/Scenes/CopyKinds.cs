using System.Collections.Concurrent;
using System.Reflection;

namespace Aerowatch.Engine.Scenes;

/// <summary>How a value held by a component is carried into a copy.</summary>
internal enum CopyKind
{
    /// <summary>Immutable or outside data (strings, materials): the copy shares it.</summary>
    Shared,

    /// <summary>An object, transform or component: pointed at its counterpart when it lies inside the template.</summary>
    Remapped,

    /// <summary>An event subscriber list: not carried over.</summary>
    Dropped,
    Array,
    List,
    Set,

    /// <summary>A class of the game's own marked serializable: owned data, copied with its owner.</summary>
    PlainData,
}

/// <summary>The copy rule of each runtime type, worked out once per type.</summary>
internal static class CopyKinds
{
    private static readonly ConcurrentDictionary<Type, CopyRule> Rules = new();
    private static readonly MethodInfo ListCopier = typeof(CopyKinds).GetMethod(nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo DictionaryCopier = typeof(CopyKinds).GetMethod(nameof(CopyDictionary), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo SetCopier = typeof(CopyKinds).GetMethod(nameof(CopySet), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static CopyRule Of(Type type) => Rules.GetOrAdd(type, Classify);

    /// <summary>True when a field of this declared type may hold something that a copy must not share.</summary>
    public static bool NeedsCopying(Type declared) =>
        !declared.IsValueType && declared != typeof(string)
        && (declared == typeof(object) || declared.IsInterface || declared.IsAbstract || !declared.IsSealed || Of(declared).Kind != CopyKind.Shared);

    private static CopyRule Classify(Type type)
    {
        if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
        {
            return new CopyRule(type, CopyKind.Remapped);
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            return new CopyRule(type, CopyKind.Dropped);
        }

        if (type.IsArray)
        {
            return new CopyRule(type, CopyKind.Array, ElementsNeedCopying: NeedsCopying(type.GetElementType()!));
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var arguments = type.GetGenericArguments();
            if (definition == typeof(List<>))
            {
                return new CopyRule(type, CopyKind.List, NeedsCopying(arguments[0]), Copier(ListCopier, arguments));
            }

            if (definition == typeof(Dictionary<,>))
            {
                return new CopyRule(type, CopyKind.Set, false, Copier(DictionaryCopier, arguments));
            }

            if (definition == typeof(HashSet<>))
            {
                return new CopyRule(type, CopyKind.Set, false, Copier(SetCopier, arguments));
            }
        }

        var plainData = type.IsClass && type.IsDefined(typeof(SerializableAttribute), inherit: false)
            && type.Assembly != typeof(object).Assembly
            && !(type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false);
        return new CopyRule(type, plainData ? CopyKind.PlainData : CopyKind.Shared);
    }

    private static Func<object, object> Copier(MethodInfo generic, Type[] arguments) =>
        generic.MakeGenericMethod(arguments).CreateDelegate<Func<object, object>>();

    private static object CopyList<T>(object source) => new List<T>((List<T>)source);

    private static object CopyDictionary<TKey, TValue>(object source) where TKey : notnull
    {
        var dictionary = (Dictionary<TKey, TValue>)source;
        return new Dictionary<TKey, TValue>(dictionary, dictionary.Comparer);
    }

    private static object CopySet<T>(object source)
    {
        var set = (HashSet<T>)source;
        return new HashSet<T>(set, set.Comparer);
    }
}

/// <summary>The copy rule of one runtime type.</summary>
internal sealed record CopyRule(Type Type, CopyKind Kind, bool ElementsNeedCopying = false, Func<object, object>? CopyCollection = null);
