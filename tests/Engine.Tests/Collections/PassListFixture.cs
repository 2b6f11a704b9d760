using System.Text;
using Aerowatch.Engine.Collections;

namespace Aerowatch.Engine.Tests.Collections;

/// <summary>
/// A pass list of named entries, started as a, b, c, and a script of what to do on visiting an
/// entry in the first pass: "a:-c+d" removes c and adds d when a is visited, "*" runs a nested
/// pass there. Visits are written as the entries' names, a nested pass's inside brackets.
/// </summary>
internal sealed class PassListFixture
{
    private readonly Dictionary<string, Entry> _entries = [];

    public PassListFixture(string initial = "abc")
    {
        foreach (var name in initial)
        {
            List.Add(this[name]);
        }
    }

    public PassList<Entry> List { get; } = new(static e => ref e.Slot);

    public Entry this[char name]
    {
        get
        {
            var key = name.ToString();
            if (!_entries.TryGetValue(key, out var entry))
            {
                entry = new Entry(key);
                _entries.Add(key, entry);
            }

            return entry;
        }
    }

    /// <summary>Runs one pass, acting on the script, and writes down what it visited.</summary>
    public string Pass(string script = "")
    {
        var actions = ParseScript(script);
        var visits = new StringBuilder();
        foreach (var entry in List)
        {
            visits.Append(entry.Name);
            if (actions.Remove(entry.Name, out var steps))
            {
                Act(steps, visits);
            }
        }

        return visits.ToString();
    }

    private void Act(string steps, StringBuilder visits)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            switch (steps[i])
            {
                case '+':
                    List.Add(this[steps[++i]]);
                    break;
                case '-':
                    List.Remove(this[steps[++i]]);
                    break;
                default:
                    visits.Append('[').Append(Pass()).Append(']');
                    break;
            }
        }
    }

    private static Dictionary<string, string> ParseScript(string script)
    {
        var actions = new Dictionary<string, string>();
        foreach (var part in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = part.IndexOf(':', StringComparison.Ordinal);
            actions.Add(part[..colon], part[(colon + 1)..]);
        }

        return actions;
    }

    internal sealed class Entry(string name)
    {
        public int Slot;

        public string Name { get; } = name;

        public float Key { get; set; }
    }
}
