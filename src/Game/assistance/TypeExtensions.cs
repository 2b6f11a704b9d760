using System.Collections.ObjectModel;
using System.Reflection;

namespace Tarvic.Assistance;

/// <summary>
/// Resolves serialised field paths for inspector tooling. A path names fields from a root type
/// down, joined by "."; each level of an array (or list) adds the two elements "Array" and
/// "data[i]" ("items.Array.data[2].name").
/// </summary>
public static class TypeExtensions
{
    /// <summary>The path elements a serialised path inserts for each array level.</summary>
    public static readonly ReadOnlyCollection<string> PATH_FIELD_NAMES_EXCEPTIONS_SUBSRTINGS = Array.AsReadOnly(["Array", "data["]);

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>True when <paramref name="fieldName"/> is one of the elements an array level inserts.</summary>
    public static bool IsException(string fieldName)
    {
        ArgumentNullException.ThrowIfNull(fieldName);
        foreach (var prefix in PATH_FIELD_NAMES_EXCEPTIONS_SUBSRTINGS)
        {
            if (fieldName.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <inheritdoc cref="GetParentObjectFieldInfoViaPath(Type, string[])"/>
    public static FieldInfo? GetParentObjectFieldInfoViaPath(this Type type, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return type.GetParentObjectFieldInfoViaPath(path.Split('.'));
    }

    /// <summary>
    /// The field that holds the object owning the last element of the path: for "a.b.c" the
    /// field b; for an array element or an array's own entry ("items.Array.data[0]") and for a
    /// field of an element ("items.Array.data[0].name"), the array field items. Null for a
    /// path of one name, which has no parent field.
    /// </summary>
    /// <exception cref="ArgumentException">A name is not a field of the type reached, or an array level lacks its two elements.</exception>
    public static FieldInfo? GetParentObjectFieldInfoViaPath(this Type type, string[] fieldNames)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(fieldNames);
        FieldInfo? field = null;
        var current = type;
        for (var i = 0; i < fieldNames.Length - 1; i++)
        {
            if (ElementType(current) is { } element)
            {
                RequireArrayLevel(fieldNames, i);
                current = element;
                i += 2;

                // Past the array level only the leaf is left: the element is the owner, held by the array field.
                if (i >= fieldNames.Length - 1)
                {
                    return field;
                }
            }

            field = FindField(current, fieldNames[i])
                ?? throw new ArgumentException($"{current.Name} has no field '{fieldNames[i]}' (path '{string.Join('.', fieldNames)}').", nameof(fieldNames));
            if (ElementType(field.FieldType) is not null && i + 3 >= fieldNames.Length)
            {
                return field;
            }

            current = field.FieldType;
        }

        return field;
    }

    /// <summary>The element type of an array or a list, which serialised paths step into alike; null for other types.</summary>
    private static Type? ElementType(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType();
        }

        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    private static void RequireArrayLevel(string[] fieldNames, int index)
    {
        if (index + 1 >= fieldNames.Length || fieldNames[index] != "Array" || !fieldNames[index + 1].StartsWith("data[", StringComparison.Ordinal))
        {
            throw new ArgumentException(
                $"Path '{string.Join('.', fieldNames)}' steps into an array at '{fieldNames[index]}' without \"Array\" and \"data[i]\".",
                nameof(fieldNames));
        }
    }

    // Private fields of base classes are not inherited as far as reflection goes; walk the chain.
    private static FieldInfo? FindField(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetField(name, InstanceFields) is { } field)
            {
                return field;
            }
        }

        return null;
    }
}
