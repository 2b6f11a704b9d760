using System.Collections;

namespace Aerowatch.Engine.Tests.Fixtures;

/// <summary>
/// The shared record of hook calls, "Label:hook" in call order. A class of its own rather
/// than a list: a template copy gets its own lists, but keeps references to other objects,
/// so copies of a recorder write into the same log.
/// </summary>
public sealed class HookLog : IReadOnlyList<string>
{
    private readonly List<string> _calls = [];

    public int Count => _calls.Count;

    public string this[int index] => _calls[index];

    public void Add(string call) => _calls.Add(call);

    public void Clear() => _calls.Clear();

    /// <summary>The calls of the given hooks only, in order.</summary>
    public List<string> Of(params string[] hooks) => _calls.Where(call => hooks.Contains(HookOf(call))).ToList();

    /// <summary>The calls without those of the given hooks, in order.</summary>
    public List<string> Except(params string[] hooks) => _calls.Where(call => !hooks.Contains(HookOf(call))).ToList();

    public IEnumerator<string> GetEnumerator() => _calls.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string HookOf(string call) => call[(call.IndexOf(':') + 1)..];
}
