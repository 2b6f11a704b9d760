/*
 * Walks a content value by reflection and returns the first broken rule it meets, or walks a type
 * and lists its rules without needing an instance. Both paths read members through MembersOf. On
 * the value path, CheckObject and CheckValue call each other for nested objects, and lists and
 * dictionaries pass the holding Member down, so elements answer to that member's attributes until
 * a nested object brings members of its own. One JsonPathBuilder follows the walk: a name or index
 * is pushed before each check and popped after it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Aerowatch.Engine.Content;

/// <summary>
/// Checks a content value once it has been read, against the ranges and counts its type states
/// with <see cref="ContentRangeAttribute"/> and <see cref="ContentCountAttribute"/>: every
/// number finite and in its range, every list within its count and free of nulls. Members are
/// named as in the file (camel case). A number or vector member without a stated range is a
/// fault of the content type, not of the file, and throws.
/// </summary>
public static class ContentRules
{
    /// <summary>
    /// Shared by all calls. Threads that meet a type at the same time may both run Find, but only
    /// one array is kept and nothing changes it afterwards.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();

    /// <summary>The first value of <paramref name="root"/> that breaks its rules, or null when all keep them.</summary>
    public static ContentFault? FindFault(object root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var path = new JsonPathBuilder();
        // The root is read by its public members, never as a collection: a List passed here would
        // throw on its own Count, a number with no stated range.
        return CheckObject(root, path);
    }

    /// <summary>Every stated rule of <paramref name="type"/> and the types it holds, as a JSON path and its range.</summary>
    public static IReadOnlyList<(string JsonPath, string Rule)> Describe(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var rules = new List<(string, string)>();
        Describe(type, "$", rules);
        return rules;
    }

    private static ContentFault? CheckObject(object value, JsonPathBuilder path)
    {
        // Goes by the runtime type, so members added by a derived class are checked too.
        foreach (var member in MembersOf(value.GetType()))
        {
            path.PushName(member.JsonName);
            var fault = CheckValue(member.Get(value), member, path, isElement: false);
            // Popped before the fault is tested, so the path is balanced on either way out; the
            // fault already holds its path as text.
            path.Pop();
            if (fault is not null)
            {
                return fault;
            }
        }

        return null;
    }

    // An element that is itself a list keeps the element rules; the count belongs to the outer list.
    private static ContentFault? CheckValue(object? value, Member member, JsonPathBuilder path, bool isElement)
    {
        switch (value)
        {
            // A null member passes; null elements are caught before they get here. Without the
            // string case a string would reach the default case and throw on its Length, a number
            // with no range.
            case null or string or bool or Enum:
                return null;
            case float number:
                return CheckNumber(number, member, path);
            case double number:
                return CheckNumber(number, member, path);
            case int number:
                return CheckNumber(number, member, path);
            case Vector2 vector:
                return CheckNumber(vector.X, member, path) ?? CheckNumber(vector.Y, member, path);
            case Vector3 vector:
                return CheckNumber(vector.X, member, path) ?? CheckNumber(vector.Y, member, path) ?? CheckNumber(vector.Z, member, path);
            // Must stay above ICollection, which IDictionary extends: as a plain collection, a
            // generic dictionary yields key-value pairs, and those structs would pass unchecked
            // below.
            case IDictionary map:
                return (isElement ? null : CheckCount(map.Count, member, path)) ?? CheckEntries(map, member, path);
            case ICollection list:
                return (isElement ? null : CheckCount(list.Count, member, path)) ?? CheckElements(list, member, path);
            // Accepts whatever value type no case above matched, so number and vector cases must
            // come before it.
            case { } when value.GetType().IsValueType:
                return null;
            default:
                return CheckObject(value, path);
        }
    }

    private static ContentFault? CheckNumber(double value, Member member, JsonPathBuilder path)
    {
        // Throws even when the value itself is harmless, but only once a number is reached: a null
        // member or an empty list does not reveal the missing range.
        var range = member.Range ?? throw new InvalidOperationException($"'{member.JsonName}' of {member.Owner.Name} is a number with no stated range.");
        // The finite test matters where a bound is infinite, as Contains alone would then accept
        // infinity. With a range of 0 to 10, 12 gives "'speed' is 0 to 10; found 12" for a member
        // Speed.
        return double.IsFinite(value) && range.Contains(value)
            ? null
            : new ContentFault(path.ToString(), string.Create(CultureInfo.InvariantCulture, $"'{member.JsonName}' is {range.Describe()}; found {value}"));
    }

    /// <summary>
    /// A member with no count attribute may hold any number of items, none included.
    /// </summary>
    private static ContentFault? CheckCount(int count, Member member, JsonPathBuilder path) =>
        member.Count is not { } rule || (count >= rule.Min && count <= rule.Max)
            ? null
            : new ContentFault(path.ToString(), $"'{member.JsonName}' holds {rule.Describe()} items; found {count}");

    private static ContentFault? CheckElements(ICollection list, Member member, JsonPathBuilder path)
    {
        var index = 0;
        foreach (var element in list)
        {
            // Numbers from 0, so a fault in the third element of waves is reported at $.waves[2].
            path.PushIndex(index++);
            var fault = element is null ? NullFault(member, path) : CheckValue(element, member, path, isElement: true);
            path.Pop();
            if (fault is not null)
            {
                return fault;
            }
        }

        return null;
    }

    private static ContentFault? CheckEntries(IDictionary map, Member member, JsonPathBuilder path)
    {
        foreach (DictionaryEntry entry in map)
        {
            // Keys must be strings, as they become path names; another key type fails the cast.
            path.PushName((string)entry.Key);
            var fault = entry.Value is null ? NullFault(member, path) : CheckValue(entry.Value, member, path, isElement: true);
            path.Pop();
            if (fault is not null)
            {
                return fault;
            }
        }

        return null;
    }

    private static ContentFault NullFault(Member member, JsonPathBuilder path) =>
        new(path.ToString(), $"'{member.JsonName}' holds null where a value is expected");

    private static Member[] MembersOf(Type type) => MembersByType.GetOrAdd(type, Find);

    private static Member[] Find(Type type)
    {
        var members = new List<Member>();
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Indexers are left out because they cannot be read without an argument.
            if (property.CanRead && property.GetIndexParameters().Length == 0)
            {
                members.Add(new Member(type, property, property.PropertyType, property.GetValue));
            }
        }

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            members.Add(new Member(type, field, field.FieldType, field.GetValue));
        }

        return [.. members];
    }

    /// <summary>
    /// Follows declared types, so unlike CheckObject it does not see members that only a derived
    /// class has.
    /// </summary>
    private static void Describe(Type type, string path, List<(string, string)> rules)
    {
        foreach (var member in MembersOf(type))
        {
            var memberPath = $"{path}.{member.JsonName}";
            var element = ElementType(member.Type);
            var parts = new List<string>();
            if (member.Count is { } count)
            {
                parts.Add($"{count.Describe()} items");
            }

            if (member.Range is { } range)
            {
                parts.Add(range.Describe());
            }

            if (parts.Count > 0)
            {
                // With both rules stated, the count comes first and the range follows as ", each 0
                // to 10"; with one, it stands alone.
                rules.Add((memberPath, string.Join(", each ", parts)));
            }

            if (element is { IsClass: true } && element != typeof(string))
            {
                // ElementType returns a non-collection class unchanged, which keeps the plain
                // path; for a collection, "[]" stands for every index or key.
                Describe(element, element == member.Type ? memberPath : $"{memberPath}[]", rules);
            }
        }
    }

    private static Type ElementType(Type type)
    {
        if (type == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(type))
        {
            return Nullable.GetUnderlyingType(type) ?? type;
        }

        var arguments = type.IsGenericType ? type.GetGenericArguments() : [];
        // The last argument is the value type of a dictionary and the only one of a list: both
        // Dictionary<string, Wave> and List<Wave> give Wave.
        return arguments.Length > 0 ? arguments[^1] : typeof(object);
    }

    /// <summary>
    /// Reads the name and both attributes once, at construction, so checks after the first use of a
    /// type cost no attribute lookups.
    /// </summary>
    private sealed record Member(Type Owner, MemberInfo Info, Type Type, Func<object, object?> Get)
    {
        public string JsonName { get; } = JsonNamingPolicy.CamelCase.ConvertName(Info.Name);

        public ContentRangeAttribute? Range { get; } = Info.GetCustomAttribute<ContentRangeAttribute>();

        public ContentCountAttribute? Count { get; } = Info.GetCustomAttribute<ContentCountAttribute>();
    }
}
