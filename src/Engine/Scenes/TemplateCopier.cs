/*
 * Copies in two passes over one identity map. The first walks the template top down, builds the
 * new objects and components and records each source with its counterpart. The second goes through
 * the recorded component pairs and rewrites the fields that need more than a plain copy. It has to
 * wait for the first, since a field may refer to an object that comes later in the walk. The map
 * and the pair list live in the instance, so an instance runs one copy at a time.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Aerowatch.Engine.Scenes;

/// <summary>
/// Makes deep, independent copies of object hierarchies. Component data is copied field by
/// field; references to objects, transforms and components inside the template are pointed
/// at their counterparts in the copy, references outside it are kept; arrays, lists and
/// plain serializable data are copied; event subscribers are not carried over.
/// </summary>
internal sealed class TemplateCopier
{
    /// <summary>
    /// Filled once per type and shared by every copier, so the reflection walk is not repeated for
    /// each copy.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FixupFields = new();
    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection and bound once as a delegate
    /// that takes the object as its argument.
    /// </summary>
    private static readonly Func<object, object> ShallowClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Keyed by identity: two distinct lists or records that compare equal still get a copy each.
    /// It holds scene parts and owned data alike.
    /// </summary>
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    /// <summary>Copies <paramref name="template"/> into a detached hierarchy with the same local placement.</summary>
    public SceneObject Copy(SceneObject template)
    {
        // Clearing at the start also drops what a copy that threw midway left behind.
        _map.Clear();
        _components.Clear();
        var copy = CopyNode(template, null);
        foreach (var (source, target) in _components)
        {
            foreach (var field in FieldsToFix(source.GetType()))
            {
                // The value is read from the source, not the clone, because the map's keys are the
                // template's own objects.
                field.SetValue(target, CopyValue(field.GetValue(source)));
            }
        }

        // Lets go of the template and the copy, which a kept copier would otherwise hold in
        // memory.
        _map.Clear();
        _components.Clear();
        return copy;
    }

    private SceneObject CopyNode(SceneObject source, Transform? parent)
    {
        var copy = parent is null ? new SceneObject(source.Name) : new SceneObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.CopyLocalFrom(source.Transform);
        // Tests the object's own flag, so a child that is inactive only through its parent keeps
        // its flag set.
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        _map[source] = copy;
        _map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // A destroyed component gets no entry in the map, so a remapped reference to it stays
            // as it is.
            if (component.IsDestroyed)
            {
                continue;
            }

            var clone = component.CloneForCopy();
            copy.AddComponent(clone);
            _map[component] = clone;
            _components.Add((component, clone));
        }

        foreach (var child in source.Transform.Children)
        {
            CopyNode(child.SceneObject, copy.Transform);
        }

        return copy;
    }

    /// <summary>
    /// Chooses by the runtime type of the value, not the declared type of the field. It calls
    /// itself for elements and nested fields, and the map ends the recursion on cycles.
    /// </summary>
    private object? CopyValue(object? value)
    {
        if (value is null)
        {
            return null;
        }

        var kind = CopyKinds.Of(value.GetType());
        switch (kind.Kind)
        {
            case CopyKind.Remapped:
                return _map.TryGetValue(value, out var mapped) ? mapped : value;
            case CopyKind.Dropped:
                return null;
            case CopyKind.Shared:
                return value;
        }

        // Owned data reached twice, or through a cycle, is copied once.
        if (_map.TryGetValue(value, out var copied))
        {
            return copied;
        }

        switch (kind.Kind)
        {
            case CopyKind.Array:
                var array = (Array)value;
                var arrayCopy = (Array)array.Clone();
                // Recorded before the elements are visited: an array that contains itself then
                // finds its copy here instead of recursing forever.
                _map[value] = arrayCopy;
                if (kind.ElementsNeedCopying)
                {
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        arrayCopy.SetValue(CopyValue(array.GetValue(i)), i);
                    }
                }

                return arrayCopy;
            case CopyKind.List:
                var list = (IList)value;
                var listCopy = kind.CopyCollection!(value);
                _map[value] = listCopy;
                if (kind.ElementsNeedCopying)
                {
                    var copiedList = (IList)listCopy;
                    // The new list already holds the source's elements, so each slot is replaced
                    // in place, index for index.
                    for (var i = 0; i < copiedList.Count; i++)
                    {
                        copiedList[i] = CopyValue(list[i]);
                    }
                }

                return listCopy;
            case CopyKind.Set:
                // Element references are kept; the collection itself must not be shared, and it keeps its key comparer.
                var setCopy = kind.CopyCollection!(value);
                _map[value] = setCopy;
                return setCopy;
            default:
                // For a boxed struct this makes a new box; the fields are set inside it, and the
                // caller stores the finished box back.
                var clone = ShallowClone(value);
                _map[value] = clone;
                foreach (var field in FieldsToFix(kind.Type))
                {
                    field.SetValue(clone, CopyValue(field.GetValue(value)));
                }

                return clone;
        }
    }

    /// <summary>
    /// Walks up the base types one level at a time, because reflection on a derived type leaves out
    /// the private fields of its bases. It stops before Component, whose own fields are left
    /// untouched.
    /// </summary>
    private static FieldInfo[] FieldsToFix(Type type) => FixupFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (NeedsFixing(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    });

    private static bool NeedsFixing(Type type) => CopyKinds.NeedsCopying(type);
}
