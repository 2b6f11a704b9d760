using FsCheck.Xunit;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Core;

/// <summary>The handler list behind the skins manager's events behaves as the event's delegate would.</summary>
public sealed class HandlerListProperties
{
    /// <summary>
    /// Any run of additions (positive numbers) and removals (negative numbers) of four handlers
    /// leaves the same handlers, called in the same order, as a multicast delegate.
    /// </summary>
    [Property]
    public bool Adding_and_removing_calls_what_a_delegate_would_call_in_its_order(sbyte[] steps)
    {
        var calls = new List<int>();
        var handlers = Enumerable.Range(0, 4).Select(i => (Action<int>)new Handler(i, calls).Call).ToArray();
        var list = new HandlerList<int>();
        Action<int>? multicast = null;
        foreach (var step in steps)
        {
            var handler = handlers[Math.Abs(step % 4)];
            if (step >= 0)
            {
                list.Add(handler);
                multicast += handler;
            }
            else
            {
                list.Remove(handler);
                multicast -= handler;
            }
        }

        list.Invoke(0);
        var listed = calls.ToList();
        calls.Clear();
        multicast?.Invoke(0);
        return listed.SequenceEqual(calls) && list.Count == calls.Count;
    }

    [Fact]
    public void A_raise_calls_the_handlers_present_when_it_began()
    {
        var calls = new List<string>();
        var list = new HandlerList<int>();
        Action<int> second = _ => calls.Add("second");
        list.Add(_ =>
        {
            calls.Add("first");
            list.Remove(second);
            list.Add(_ => calls.Add("added"));
        });
        list.Add(second);

        list.Invoke(0);
        list.Invoke(0);

        Assert.Equal(["first", "second", "first", "added"], calls);
    }

    private sealed class Handler(int id, List<int> calls)
    {
        public void Call(int value) => calls.Add(id + value);
    }
}
