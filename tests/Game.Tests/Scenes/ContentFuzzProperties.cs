using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using FsCheck.Xunit;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// Damaged content never gets past the rules into play: checking a damaged copy of the shipped
/// content never throws, and whatever it accepts boots at the damaged level and is played by the
/// bot to a result without an error. Seeded, so a failure replays; the damage done is in the
/// failure message.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ContentFuzzProperties : ProcessStaticsTest
{
    /// <summary>Two minutes of play: every shipped level ends well within it.</summary>
    private const int MaxFrames = 7_200;

    [Property(Replay = "(20261230,7)", MaxTest = 120)]
    public void Damaged_content_is_refused_or_plays_without_an_error(int file, int kind, int seed)
    {
        using var content = new ContentCopy();
        var mutation = new ContentMutation(file, kind, seed);
        mutation.Apply(content);
        var messages = new CapturingLogSink();
        var log = new Log();
        log.AddSink(messages);

        var validated = Record.Exception(() => ContentValidator.Validate(content.Catalog, log));

        Assert.True(validated is null, $"{mutation}: validate threw {validated}");
        if (messages.Messages(LogLevel.Error).Any())
        {
            return;
        }

        var save = new MemoryPreferenceStore();
        save.SetInt(LevelTracker.LEVEL_PREFS_KEY, mutation.Level);
        var session = new GameSession(save, content.Root);
        var bot = new AutoPlayer(seed);
        GameScenes.Start(session.World.Runtime);
        var frames = 0;
        for (; frames < MaxFrames && !Ended(session); frames++)
        {
            session.World.Step();
            bot.AfterFrame(session.World.Runtime);
        }

        Assert.True(!session.World.Errors.Any(), $"{mutation}: accepted, then in play: {string.Join(" | ", session.World.Errors)}");
        Assert.True(frames < MaxFrames, $"{mutation}: accepted, then the level had no result after {MaxFrames} frames");
    }

    private static bool Ended(GameSession session) =>
        session.World.Runtime.FindFirst<LevelManager>()?.LevelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost;
}
