using System.Reflection;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// Rules that let a game's own attributes change how the field list shows a member: the game
/// registers, for each attribute type, the display it stands for. A member without a marked
/// attribute shows as one line.
/// </summary>
public sealed class FieldMarkers
{
    private readonly List<(Type Attribute, Func<Attribute, FieldDisplay> Display)> _rules = [];

    /// <summary>Members carrying a <typeparamref name="TAttribute"/> show as <paramref name="display"/> says for that attribute.</summary>
    public void Mark<TAttribute>(Func<TAttribute, FieldDisplay> display)
        where TAttribute : Attribute
    {
        ArgumentNullException.ThrowIfNull(display);
        _rules.RemoveAll(static rule => rule.Attribute == typeof(TAttribute));
        _rules.Add((typeof(TAttribute), attribute => display((TAttribute)attribute)));
    }

    internal FieldDisplay DisplayOf(MemberInfo member)
    {
        foreach (var (attributeType, display) in _rules)
        {
            if (member.GetCustomAttribute(attributeType, inherit: true) is { } attribute)
            {
                return display(attribute);
            }
        }

        return FieldDisplay.Value;
    }
}
