using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;
using FsCheck.Xunit;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// Damaged content never gets past the rules into play: checking a damaged copy of the shipped
/// content never throws, and whatever it accepts boots and plays a few hundred frames with the
/// bot without an error. Seeded, so a failure replays; the damage done is in the failure message.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ContentFuzzProperties : ProcessStaticsTest
{
    private const int FramesPlayed = 300;

    [Property(Replay = "(20261230,7)", MaxTest = 80)]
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

        ProcessStatics.ResetForTests();
        var session = new GameSession(contentFolder: content.Root);
        var bot = new AutoPlayer(seed);
        GameScenes.Start(session.World.Runtime);
        for (var frame = 0; frame < FramesPlayed; frame++)
        {
            session.World.Step();
            bot.AfterFrame(session.World.Runtime);
        }

        Assert.True(!session.World.Errors.Any(), $"{mutation}: accepted, then in play: {string.Join(" | ", session.World.Errors)}");
    }
}
