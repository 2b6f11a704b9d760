using System.Text;

namespace Aerowatch.Engine.Content;

/// <summary>
/// The JSON path to the value being looked at, kept as parts and written out only when a fault
/// needs it, in the notation the serializer uses: <c>$.name</c>, <c>$['odd name']</c>, <c>$[2]</c>.
/// </summary>
public sealed class JsonPathBuilder
{
    private readonly List<(string? Name, int Index)> _parts = [];

    internal JsonPathBuilder()
    {
    }

    internal void PushName(string name) => _parts.Add((name, -1));

    internal void PushIndex(int index) => _parts.Add((null, index));

    internal void Pop() => _parts.RemoveAt(_parts.Count - 1);

    public override string ToString()
    {
        var path = new StringBuilder("$");
        foreach (var (name, index) in _parts)
        {
            if (name is null)
            {
                path.Append('[').Append(index).Append(']');
            }
            else
            {
                AppendName(path, name);
            }
        }

        return path.ToString();
    }

    /// <summary>The path of the member <paramref name="name"/> of the object at <paramref name="path"/>.</summary>
    public static string Member(string path, string name)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(name);
        var member = new StringBuilder(path);
        AppendName(member, name);
        return member.ToString();
    }

    internal static void AppendName(StringBuilder path, string name)
    {
        if (IsPlainName(name))
        {
            path.Append('.').Append(name);
        }
        else
        {
            path.Append("['").Append(name.Replace("'", "\\'", StringComparison.Ordinal)).Append("']");
        }
    }

    private static bool IsPlainName(string name)
    {
        if (name.Length == 0)
        {
            return false;
        }

        foreach (var character in name)
        {
            if (!char.IsLetterOrDigit(character) && character != '_')
            {
                return false;
            }
        }

        return true;
    }
}
