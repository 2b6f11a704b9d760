/*
 * Turns the events of one input panel into a flat list of strings that tests can compare. Attach
 * subscribes a handler to each event: those with a position go through Add, which formats the
 * numbers, while the four direction events append a bare name. Names and Named take the text
 * before an entry's first space as its name, so an event name must hold no space itself.
 */
using System.Globalization;
using System.Numerics;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>
/// Records what an <see cref="InputPanel"/> raises, in order, with the argument rounded to a
/// hundredth: "Start 1.25,2.50", "Swipe 240.00,480.00 Right", "SwipeRight".
/// </summary>
internal sealed class InputEventLog
{
    private readonly List<string> _entries = [];

    /// <summary>
    /// A view of the live list, so entries raised after it is read still show up in it.
    /// </summary>
    public IReadOnlyList<string> Entries => _entries;

    public static InputEventLog Attach(InputPanel panel, bool withMoves = false)
    {
        var log = new InputEventLog();
        panel.OnInputStart.Add(p => log.Add("Start", p));
        panel.OnInputEnd.Add(p => log.Add("End", p));
        panel.OnTap.Add(p => log.Add("Tap", p));
        panel.OnSwipe.Add((p, direction) => log.Add("Swipe", p, $" {direction}"));
        panel.OnSwipeCompleteWithPointerUp.Add(p => log.Add("SwipeComplete", p));
        panel.OnSwipeLeft += () => log._entries.Add("SwipeLeft");
        panel.OnSwipeRight += () => log._entries.Add("SwipeRight");
        panel.OnSwipeUp += () => log._entries.Add("SwipeUp");
        panel.OnSwipeDown += () => log._entries.Add("SwipeDown");
        if (withMoves)
        {
            panel.OnInputMove.Add(m => log.Add("Move", m));
            panel.OnInputMovePosition.Add(p => log.Add("At", p));
        }

        return log;
    }

    /// <summary>The entries' names alone, without their arguments.</summary>
    public IEnumerable<string> Names => _entries.Select(e => e.Split(' ')[0]);

    /// <summary>
    /// Matches the whole name, so "Swipe" does not also return "SwipeRight" or "SwipeComplete".
    /// </summary>
    public IEnumerable<string> Named(string name) => _entries.Where(e => e.Split(' ')[0] == name);

    /// <summary>
    /// The invariant culture keeps the decimal point; under a comma culture 1.25 would become
    /// "1,25" and blur into the comma between X and Y.
    /// </summary>
    private void Add(string name, Vector2 value, string suffix = "") =>
        _entries.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {value.X:0.00},{value.Y:0.00}{suffix}"));
}
