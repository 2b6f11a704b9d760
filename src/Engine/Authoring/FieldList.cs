using System.Collections;
using System.Reflection;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// The selected object's placement and its components' public fields and properties, as
/// lines of text (read-only). Read when the selection changes and a few times a second after,
/// never per frame: reading formats values. <see cref="Markers"/> let the game's attributes
/// show a list element by element or a composite value member by member.
/// </summary>
public sealed class FieldList
{
    /// <summary>Shown frames between readings: about three a second.</summary>
    private const int RefreshFrames = 20;
    private const int MaxElements = 32;
    private const int MaxDepth = 4;

    private readonly List<FieldLine> _lines = [];
    private readonly Dictionary<Type, MemberInfo[]> _members = [];

    public FieldMarkers Markers { get; } = new();

    public IReadOnlyList<FieldLine> Lines => _lines;

    /// <summary>Counts the readings, so a drawing of the lines can be kept until the next.</summary>
    public int Version { get; private set; }

    /// <summary>Reads the lines of <paramref name="selected"/>; none for null.</summary>
    public void Read(SceneObject? selected)
    {
        Version++;
        _lines.Clear();
        if (selected is null)
        {
            return;
        }

        var transform = selected.Transform;
        _lines.Add(new FieldLine("Transform", 0, IsHeading: true));
        AddValue("position", transform.Position, 1);
        AddValue("rotation", transform.EulerAngles, 1);
        AddValue("scale", transform.LocalScale, 1);
        foreach (var component in selected.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var type = component.GetType();
            _lines.Add(new FieldLine(component.Enabled ? type.Name : $"{type.Name} (off)", 0, IsHeading: true));
            AddMembers(component, type, 1);
        }
    }

    internal void RefreshIfDue(int shownFrames, SceneObject? selected)
    {
        if (selected is not null && shownFrames % RefreshFrames == 0)
        {
            Read(selected);
        }
    }

    private void AddMembers(object owner, Type type, int depth)
    {
        foreach (var member in MembersOf(type))
        {
            var lines = _lines.Count;
            try
            {
                AddMember(member.Name, Value(member, owner), Markers.DisplayOf(member), depth);
            }
            catch (Exception e)
            {
                // A getter, a value's own text or its elements can throw: one line says so, the rest still show.
                var fault = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
                _lines.RemoveRange(lines, _lines.Count - lines);
                _lines.Add(new FieldLine($"{member.Name} = (fails: {fault.GetType().Name})", depth, IsHeading: false));
            }
        }
    }

    private void AddMember(string name, object? value, FieldDisplay display, int depth)
    {
        if (depth >= MaxDepth || value is null || value is string)
        {
            AddValue(name, value, depth);
            return;
        }

        switch (display)
        {
            case FieldDisplay.Elements when value is IEnumerable elements:
                AddValue(name, value, depth);
                AddElements(elements, depth + 1);
                break;
            case FieldDisplay.Members:
                _lines.Add(new FieldLine(name, depth, IsHeading: false));
                AddMembers(value, value.GetType(), depth + 1);
                break;
            case FieldDisplay.ValueAndMembers:
                AddValue(name, value, depth);
                AddMembers(value, value.GetType(), depth + 1);
                break;
            default:
                AddValue(name, value, depth);
                break;
        }
    }

    private void AddElements(IEnumerable elements, int depth)
    {
        var index = 0;
        foreach (var element in elements)
        {
            if (index == MaxElements)
            {
                _lines.Add(new FieldLine("…", depth, IsHeading: false));
                return;
            }

            AddValue($"[{index}]", element, depth);
            index++;
        }
    }

    private void AddValue(string name, object? value, int depth) =>
        _lines.Add(new FieldLine($"{name} = {ValueText.Format(value)}", depth, IsHeading: false));

    private static object? Value(MemberInfo member, object owner) =>
        member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    /// <summary>Public instance fields, then readable properties without an index, of the type's own classes (not the engine's component base).</summary>
    private MemberInfo[] MembersOf(Type type)
    {
        if (_members.TryGetValue(type, out var members))
        {
            return members;
        }

        var found = new List<MemberInfo>();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (OwnMember(field.DeclaringType))
            {
                found.Add(field);
            }
        }

        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Spans and other stack-only values cannot be boxed for reading.
            if (OwnMember(property.DeclaringType) && property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0
                && !property.PropertyType.IsByRefLike && !property.PropertyType.IsByRef)
            {
                found.Add(property);
            }
        }

        members = [.. found];
        _members.Add(type, members);
        return members;
    }

    private static bool OwnMember(Type? declaring) => declaring is not null && declaring != typeof(Component) && declaring != typeof(object) && declaring != typeof(ValueType);
}
