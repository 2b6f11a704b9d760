using System.Globalization;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// The result card of the shipped game, reached as a player reaches it: its dial is filled
/// clockwise from the top by exactly the percentage it prints, a win prints 100%, a loss the
/// flight reached, and the analytics log reports the same figure the card shows.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ResultCardTests : ProcessStaticsTest
{
    // Outlasts the group fades and the dial's longest count-up.
    private const int CardFrames = 100;

    public enum Ending
    {
        /// <summary>Won on the first frame of play, as the forced won screen does.</summary>
        WonAtOnce,

        /// <summary>Lost on the first frame of play, as the forced lost screen does.</summary>
        LostAtOnce,

        /// <summary>Lost once the rocket has flown about 40% of its path.</summary>
        LostInFlight,

        /// <summary>Played to a win by the bot through the touch screen.</summary>
        WonByTheBot,
    }

    [Theory]
    [InlineData(Ending.WonAtOnce, true)]
    [InlineData(Ending.LostAtOnce, false)]
    [InlineData(Ending.LostInFlight, false)]
    [InlineData(Ending.WonByTheBot, true)]
    public void The_dial_fills_by_the_printed_percentage_and_the_analytics_report_the_same(Ending ending, bool won)
    {
        var game = new GameSession();
        game.Boot();
        var progress = Play(game, ending);
        Assert.Equal(won ? LevelManager.LevelStateType.Won : LevelManager.LevelStateType.Lost, game.LevelManager.LevelState);

        game.World.Step(CardFrames);

        var printed = int.Parse(game.Ui.Percentage.TrimEnd('%'), CultureInfo.InvariantCulture);
        var expected = won ? 100 : (int)Math.Round(progress * 100.0, MidpointRounding.ToEven);
        Assert.Equal((won ? "COMPLETE!" : "FAILED!", expected), (game.Ui.StatusLine, printed));
        Assert.Equal(printed == 0 ? null : (RadialFillOrigin.Top, true, printed / 100f), DialAsDrawn(game));
        Assert.EndsWith($"progress={printed}", ReportedFinish(game), StringComparison.Ordinal);
        if (ending == Ending.LostInFlight)
        {
            Assert.InRange(printed, 40, 99);
        }
    }

    private static float Play(GameSession game, Ending ending)
    {
        var levels = game.LevelManager;
        switch (ending)
        {
            case Ending.WonAtOnce:
                game.TapCentre();
                levels.WinLevel();
                break;
            case Ending.LostAtOnce:
                game.TapCentre();
                levels.LoseLevel();
                break;
            case Ending.LostInFlight:
                game.TapCentre();
                game.StepUntil(() => levels.Progress >= 0.4f || levels.LevelState != LevelManager.LevelStateType.Playing);
                Assert.Equal(LevelManager.LevelStateType.Playing, levels.LevelState);
                levels.LoseLevel();
                break;
            case Ending.WonByTheBot:
                var bot = new AutoPlayer();
                game.StepUntil(() =>
                {
                    bot.AfterFrame(game.World.Runtime);
                    return levels.LevelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost;
                });
                break;
        }

        return levels.Progress;
    }

    /// <summary>The dial's bright arc as the window is told to draw it; none when it is empty.</summary>
    private static (RadialFillOrigin Origin, bool Clockwise, float Fill)? DialAsDrawn(GameSession game)
    {
        var dial = game.World.Runtime.FindAll<UiImage>().Single(i => i.Name == "Dial");
        foreach (var command in UiDrawList.Build(game.World.Runtime).Commands)
        {
            if (command.Source == dial)
            {
                return (command.RadialOrigin, command.Clockwise, command.FillAmount);
            }
        }

        return null;
    }

    private static string ReportedFinish(GameSession game) =>
        Assert.Single(game.World.LogSink.Messages(LogLevel.Information), m => m.StartsWith("Analytics event level_finish:", StringComparison.Ordinal));
}
