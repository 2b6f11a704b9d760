using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Ui.Screens;

/// <summary>
/// Every screen of the game, on phones and windows of either orientation: what it draws lies
/// inside the screen, its text is large enough to read, and the elements a player needs in
/// that state are among what it draws.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class HudOnEveryScreenTests : ProcessStaticsTest
{
    /// <summary>Smallest text, in pixels, that the game draws on any of these screens.</summary>
    private const float MinTextPixels = 10f;

    // What each state must show, by a piece of the text it draws.
    private static readonly Dictionary<string, string[]> Needed = new()
    {
        ["ready"] = ["Tap to start", "50", "1", "2", "$"],
        ["flying"] = ["II", "50", "Steer around the blocks!"],
        ["paused"] = ["Paused", "Resume"],
        ["won"] = ["Level 1", "Continue", "%"],
        ["lost"] = ["Level 1", "Retry", "%"],
        ["loading"] = ["Loading"],
        ["console"] = ["Debug console", "50"],
    };

    public static TheoryData<int, int, string> ScreensAndStates
    {
        get
        {
            var data = new TheoryData<int, int, string>();
            foreach (var (width, height) in ScreenSizes.All)
            {
                foreach (var state in Needed.Keys)
                {
                    data.Add(width, height, state);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ScreensAndStates))]
    public void Every_screen_stays_inside_the_window_and_readable(int width, int height, string state)
    {
        var session = new FlightSession(width, height);
        Reach(session, state);

        var commands = session.VisibleCommands();
        var faults = new List<string>();
        foreach (var command in commands)
        {
            var rect = command.Rect;
            if (rect.X < -0.5f || rect.Y < -0.5f || rect.XMax > width + 0.5f || rect.YMax > height + 0.5f)
            {
                faults.Add($"off the screen: '{command.Source.Name}' {command}");
            }

            if (command.Kind == UiDrawKind.Text && command.FontSize < MinTextPixels)
            {
                faults.Add($"too small to read: '{command.Source.Name}' {command}");
            }
        }

        foreach (var text in Needed[state])
        {
            if (!commands.Exists(c => c.Kind == UiDrawKind.Text && c.TextSpan.ToString().Contains(text, StringComparison.Ordinal)))
            {
                faults.Add($"not shown: \"{text}\"");
            }
        }

        Assert.True(faults.Count == 0, $"{width} x {height}, {state}:\n{string.Join("\n", faults)}");
    }

    private static void Reach(FlightSession session, string state)
    {
        var game = session.Game;
        if (state == "loading")
        {
            GameScenes.Start(session.Runtime);
            game.StepUntil(() => game.LoadingScreenShown);
            game.World.Step(10);
            return;
        }

        session.Boot();
        switch (state)
        {
            case "ready":
                game.StepUntil(() => game.Ui.Alpha("Ready") >= 1f);
                break;
            case "console":
                session.Runtime.FindFirst<DebugConsole>(includeInactive: true)!.Toggle();
                game.World.Step();
                break;
            case "flying":
                session.StartAndFly();
                game.StepUntil(() => session.ObstacleHintAlpha >= 1f && session.HandAlpha >= 1f);
                break;
            case "paused":
                session.StartAndFly();
                game.Tap(game.Ui.Button("Pause Button"));
                game.StepUntil(() => game.Ui.Alpha("Pause") >= 1f);
                break;
            default:
                game.TapCentre();
                if (state == "won")
                {
                    session.Levels.WinLevel();
                }
                else
                {
                    session.Levels.LoseLevel();
                }

                var outcome = state == "won" ? "Win" : "Lose";
                game.StepUntil(() => game.Ui.Alpha("Result") >= 1f && game.Ui.Alpha(outcome) >= 1f);
                break;
        }
    }
}
