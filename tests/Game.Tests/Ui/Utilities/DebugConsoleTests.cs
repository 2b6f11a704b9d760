/*
 * Works the debug console through a ConsoleScreen, which feeds in touches and key presses, and
 * reads back whether the console is shown and which lines it lists. Log entries go through the
 * runtime's own log, the same way the game's do. Time passes only in the frames the screen steps,
 * a tenth of a second each for its input methods. The last test uses DebugConsoleLog alone,
 * without the scene.
 */
using Aerowatch.Engine.Diagnostics;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Ui.Utilities;

/// <summary>
/// The console starts hidden yet keeps the log from the start; holding its hidden area for four
/// seconds of real time, or pressing the back-quote key, shows or hides it; it lists the latest
/// lines, warnings and errors marked, each on one line.
/// </summary>
public sealed class DebugConsoleTests
{
    private readonly ConsoleScreen _screen = new();

    private Log Log => _screen.World.Runtime.Log;

    [Fact]
    public void The_console_starts_hidden_and_shows_what_was_logged_before_it_was_opened()
    {
        Assert.False(_screen.Console.IsShown);
        Log.Info("Level 3: Playing");
        // The debug entry must not be listed: the expected text holds only the information line.
        Log.Debug("Haptic: light impact");

        _screen.PressKey();

        Assert.True(_screen.Console.IsShown);
        Assert.Equal("Level 3: Playing", _screen.Lines);
    }

    [Fact]
    public void The_key_shows_and_hides_the_console_and_new_lines_appear_while_it_is_shown()
    {
        _screen.PressKey();
        Log.Warning("Coins file damaged");
        // Gives the open console a frame in which to pick up the new line.
        _screen.World.Step();
        Assert.Equal("warning Coins file damaged", _screen.Lines);

        _screen.PressKey();

        Assert.False(_screen.Console.IsShown);
    }

    /// <summary>
    /// At 3.9 seconds the hold is one frame short. Ten seconds must still leave the console shown,
    /// where a second toggle at eight would have hidden it. The last two rows rule out scaled time:
    /// a scale of 0 does not stop the wait, and 1.5 seconds at scale 4, six scaled seconds, is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(3.9f, 1f, false)]
    [InlineData(4f, 1f, true)]
    [InlineData(10f, 1f, true)]
    [InlineData(4f, 0f, true)]
    [InlineData(1.5f, 4f, false)]
    public void Holding_the_area_toggles_the_console_once_after_four_seconds_of_real_time(float seconds, float timeScale, bool shown)
    {
        _screen.World.Runtime.Time.TimeScale = timeScale;

        _screen.Hold(seconds);

        Assert.Equal(shown, _screen.Console.IsShown);
    }

    [Fact]
    public void A_second_hold_hides_the_console_again()
    {
        _screen.Hold(4f);
        _screen.Hold(4f);

        Assert.False(_screen.Console.IsShown);
    }

    [Fact]
    public void A_second_finger_restarts_the_wait_and_lifting_either_finger_stops_it()
    {
        _screen.Down(finger: 0);
        _screen.Wait(2f);
        _screen.Down(finger: 1);
        _screen.Wait(1f);
        // Lifting the first finger ends the wait although the second stays down, so five more
        // seconds change nothing.
        _screen.Up(finger: 0);
        _screen.Wait(5f);

        Assert.False(_screen.Console.IsShown);

        _screen.Up(finger: 1);
        _screen.Down(finger: 0);
        _screen.Wait(2f);
        _screen.Down(finger: 1);
        // Five seconds have passed since the first finger but only three since the second, which
        // restarted the wait. One more second completes the four.
        _screen.Wait(3f);

        Assert.False(_screen.Console.IsShown);
        _screen.Wait(1f);
        Assert.True(_screen.Console.IsShown);
    }

    [Fact]
    public void Without_a_console_the_hold_and_the_key_log_an_error_naming_the_component()
    {
        // The hold and the key are handled by two components with a reference each, so both are
        // cleared and each must report its own error once.
        _screen.Activation.debugConsole = null;
        _screen.Activation.SceneObject.GetComponent<DebugConsoleKey>()!.debugConsole = null;

        _screen.Hold(4f);
        _screen.PressKey();

        Assert.Equal(
            ["The debug console activation on 'Debug Console Activation' has no debug console to show or hide.",
             "The debug console key on 'Debug Console Activation' has no debug console to show or hide."],
            _screen.World.Errors);
    }

    [Fact]
    public void Lines_are_marked_by_level_cut_to_their_length_and_kept_on_one_line()
    {
        // The limit covers the message with its dots but not the level mark: "Level fil..." is 9 +
        // 3 = 12 characters. The line break in the next entry becomes a space.
        _screen.Console.maxLineLength = 12;
        Log.Error("Level file broken");
        Log.Info("two\nlines");
        Log.Warning("short");

        _screen.PressKey();

        Assert.Equal("error Level fil...\ntwo lines\nwarning short", _screen.Lines);
        Assert.Contains("<color=yellow>warning</color> short", _screen.Console.lines!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Only_the_latest_lines_are_kept_and_an_unloaded_console_stops_listening()
    {
        for (var i = 1; i <= _screen.Console.capacity + 2; i++)
        {
            Log.Info($"line {i}");
        }

        _screen.PressKey();
        var lines = _screen.Lines.Split('\n');
        Assert.Equal((_screen.Console.capacity, "line 3", $"line {_screen.Console.capacity + 2}"), (lines.Length, lines[0], lines[^1]));

        // The sink is fetched before the unload, and its version rises with each write. An
        // unchanged version afterwards shows that the log no longer reaches it.
        var sink = _screen.Console.Sink!;
        _screen.World.Unload(_screen.World.Runtime.Scenes.GetLoaded("Console")!);
        var version = sink.Version;
        Log.Info("after the unload");

        Assert.Equal(version, sink.Version);
    }

    [Fact]
    public void The_ring_of_lines_keeps_the_latest_oldest_first_and_needs_room_for_one()
    {
        var ring = new DebugConsoleLog(capacity: 2);
        ring.Write(LogLevel.Information, "a");
        ring.Write(LogLevel.Warning, "b");
        ring.Write(LogLevel.Error, "c");

        // Count is what is kept, while Version also counts the entry that was pushed out.
        Assert.Equal((2, 3), (ring.Count, ring.Version));
        Assert.Equal([new LogEntry(LogLevel.Warning, "b"), new LogEntry(LogLevel.Error, "c")], [ring[0], ring[1]]);
        // Valid indexes end at Count - 1, however many entries were written.
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => new DebugConsoleLog(0));
    }
}
