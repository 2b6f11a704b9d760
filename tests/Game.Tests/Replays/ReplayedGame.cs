using Aerowatch.Engine.Replays;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Replays;

/// <summary>
/// The shipped game recorded from its first frame, and the same recording played back into a
/// fresh game on the recording's own starting save, through the file format both ways.
/// </summary>
internal sealed class ReplayedGame
{
    private readonly ReplayRecorder _recorder;

    /// <summary>A game on <paramref name="preferences"/> (a fresh save when null), recording, its scenes not started yet.</summary>
    public ReplayedGame(PreferenceStore? preferences = null, ILevelCandidateCheck? check = null)
    {
        Session = new GameSession(preferences, check: check);
        _recorder = ReplayRecorder.Start(Runtime, ReplayFacts.Start(Runtime));
        GameScenes.Start(Runtime);
    }

    public GameSession Session { get; }

    public Aerowatch.Engine.Runtime Runtime => Session.World.Runtime;

    /// <summary>Ends the recording where the game stands, through the file format.</summary>
    public Replay Finish()
    {
        using var bytes = new MemoryStream();
        ReplayFile.Write(_recorder.Finish(ReplayFacts.End(Runtime)), bytes);
        bytes.Position = 0;
        return ReplayFile.Read(bytes);
    }

    /// <summary>Plays <paramref name="replay"/> headless into a fresh game; returns the frames played and the game's end.</summary>
    public static (int Frames, IReadOnlyList<ReplayValue> End) Play(Replay replay, ILevelCandidateCheck? check = null)
    {
        var session = new GameSession(replay.OpenStartingSave(), check: check);
        var runtime = session.World.Runtime;
        var player = new ReplayPlayer(runtime, replay);
        GameScenes.Start(runtime);
        var frames = player.RunHeadless(session.World.Host);
        Assert.Empty(session.World.Errors);
        return (frames, ReplayFacts.End(runtime));
    }
}
