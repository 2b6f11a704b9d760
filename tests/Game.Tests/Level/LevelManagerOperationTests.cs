/*
 * Runs nine manager operations from each of the five level states, one theory case per table row.
 * A case loads the main scene, brings the manager to the starting state, and only then attaches
 * the event log and clears the captured log, so that what is compared comes from the operation
 * alone. Each log entry holds the event, the state and the level number as a handler sees them,
 * which pins the order of state changes relative to events. The expected stored level is not in
 * the table but is worked out in the test.
 */
using Aerowatch.Game.Tests.Fixtures;
using static LevelManager.LevelStateType;

namespace Aerowatch.Game.Tests.Level;

/// <summary>
/// Every level operation in every state: what it raises and in which order (each entry with
/// the state and level number its handlers see), the state it leaves, the level number and
/// whether it was persisted, and the warning of a refused pause or resume.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelManagerOperationTests : ProcessStaticsTest
{

    /// <summary>
    /// Rows name their operation by a string that is looked up here, so a row and its key must
    /// match exactly; an unknown name throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action<LevelManager>> Operations = new()
    {
        ["Initialize"] = m => m.Initialize(),
        ["StartLevel"] = m => m.StartLevel(),
        ["PauseLevel"] = m => m.PauseLevel(),
        ["ResumeLevel"] = m => m.ResumeLevel(),
        ["WinLevel"] = m => m.WinLevel(),
        ["LoseLevel"] = m => m.LoseLevel(),
        ["CompleteLevel"] = m => m.CompleteLevel(),
        ["RestartLevel"] = m => m.RestartLevel(),
        ["ReloadLevel"] = m => m.ReloadLevel(),
    };

    /// <summary>
    /// xUnit creates a new test class instance for each case, so each row begins with a fresh world
    /// and no level left over from another row.
    /// </summary>
    private readonly GameWorld _world = new();

    // (state before, operation, what is raised, state after, level number after (persisted when above 1), warning);
    // a won level is on storage as the next one from the moment it is won, and a reload leaves it there.
    public static TheoryData<LevelManager.LevelStateType, string, string, LevelManager.LevelStateType, int, string?> Table => new()
    {
        { NotPlaying, "Initialize", "Init NotPlaying 1", NotPlaying, 1, null },
        { NotPlaying, "StartLevel", StartsAt(1), Playing, 1, null },
        { NotPlaying, "PauseLevel", "", NotPlaying, 1, LevelManager.PauseRefusedWarning },
        { NotPlaying, "ResumeLevel", "", NotPlaying, 1, LevelManager.ResumeRefusedWarning },
        { NotPlaying, "WinLevel", "", NotPlaying, 1, null },
        { NotPlaying, "LoseLevel", "", NotPlaying, 1, null },
        { NotPlaying, "CompleteLevel", "Complete NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },
        { NotPlaying, "RestartLevel", "Complete NotPlaying 1, Init NotPlaying 1, " + StartsAt(1), Playing, 1, null },
        { NotPlaying, "ReloadLevel", "Complete NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },

        { Playing, "Initialize", "State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },
        { Playing, "StartLevel", "", Playing, 1, null },
        { Playing, "PauseLevel", "Pause Playing 1, State Paused 1", Paused, 1, null },
        { Playing, "ResumeLevel", "", Playing, 1, LevelManager.ResumeRefusedWarning },
        { Playing, "WinLevel", "State Won 1, Win Won 1", Won, 1, null },
        { Playing, "LoseLevel", "State Lost 1, Lose Lost 1", Lost, 1, null },
        { Playing, "CompleteLevel", "Complete Playing 1, State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },
        { Playing, "RestartLevel", "Complete Playing 1, State NotPlaying 1, Init NotPlaying 1, " + StartsAt(1), Playing, 1, null },
        { Playing, "ReloadLevel", "Complete Playing 1, State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },

        { Paused, "Initialize", "State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },
        { Paused, "StartLevel", "", Paused, 1, null },
        { Paused, "PauseLevel", "", Paused, 1, LevelManager.PauseRefusedWarning },
        { Paused, "ResumeLevel", "Resume Paused 1, State Playing 1", Playing, 1, null },
        { Paused, "WinLevel", "", Paused, 1, null },
        { Paused, "LoseLevel", "", Paused, 1, null },
        { Paused, "CompleteLevel", "Complete Paused 1, State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },
        { Paused, "RestartLevel", "Complete Paused 1, State NotPlaying 1, Init NotPlaying 1, " + StartsAt(1), Playing, 1, null },
        { Paused, "ReloadLevel", "Complete Paused 1, State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },

        { Won, "Initialize", "State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },
        { Won, "StartLevel", "", Won, 1, null },
        { Won, "PauseLevel", "", Won, 1, LevelManager.PauseRefusedWarning },
        { Won, "ResumeLevel", "", Won, 1, LevelManager.ResumeRefusedWarning },
        { Won, "WinLevel", "", Won, 1, null },
        { Won, "LoseLevel", "", Won, 1, null },
        { Won, "CompleteLevel", "Complete Won 1, State NotPlaying 1, LevelChange 2, Init NotPlaying 2", NotPlaying, 2, null },
        { Won, "RestartLevel", "Complete Won 1, State NotPlaying 1, LevelChange 2, Init NotPlaying 2, " + StartsAt(2), Playing, 2, null },
        { Won, "ReloadLevel", "Complete Won 1, State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },

        { Lost, "Initialize", "State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },
        { Lost, "StartLevel", "", Lost, 1, null },
        { Lost, "PauseLevel", "", Lost, 1, LevelManager.PauseRefusedWarning },
        { Lost, "ResumeLevel", "", Lost, 1, LevelManager.ResumeRefusedWarning },
        { Lost, "WinLevel", "", Lost, 1, null },
        { Lost, "LoseLevel", "", Lost, 1, null },
        { Lost, "CompleteLevel", "Complete Lost 1, State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },
        { Lost, "RestartLevel", "Complete Lost 1, State NotPlaying 1, Init NotPlaying 1, " + StartsAt(1), Playing, 1, null },
        { Lost, "ReloadLevel", "Complete Lost 1, State NotPlaying 1, Init NotPlaying 1", NotPlaying, 1, null },
    };

    /// <summary>
    /// Entries read as event, state, level. Completing a won level gives "Complete Won 1, State
    /// NotPlaying 1, LevelChange 2, Init NotPlaying 2": Complete handlers still see the won level,
    /// the state changes before the number, and Init sees the new number. Pause and Resume are
    /// raised while the old state holds, whereas Win and Lose come after the state has changed.
    /// RestartLevel gives the CompleteLevel sequence followed by a start, and ReloadLevel drops the
    /// advance, so a won level 1 stays 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Operation_in_state_raises_its_events_in_order(
        LevelManager.LevelStateType from, string operation, string raised, LevelManager.LevelStateType to, int level, string? warning)
    {
        var manager = _world.LoadMain().LevelManager;
        BringTo(manager, from);
        // Attached after BringTo, since the setup raises Init, Start and other events that would
        // otherwise stand before the expected ones.
        var events = LevelEventLog.Attach(manager);
        _world.LogSink.Clear();

        Operations[operation](manager);

        Assert.Equal(raised, events.Joined);
        Assert.Equal(to, manager.LevelState);
        Assert.Equal(level, manager.Level);
        // A win has happened if the case began in Won, whatever the operation, or if the operation
        // itself won a level in play. WinLevel in the other states is ignored and does not count.
        var won = from == Won || (from == Playing && operation == "WinLevel");
        // Three outcomes are possible. Above level 1 the store holds the current number, as after
        // completing a won level (2 and 2). At level 1 with a win it already holds 2, as after Won
        // and ReloadLevel. Otherwise the key was never written and the read returns its default,
        // 0.
        Assert.Equal(level > 1 ? level : won ? 2 : 0, _world.Preferences.GetInt("Level", 0));
        // The whole list is compared, so an unexpected extra warning fails the case just as a
        // missing one does.
        Assert.Equal(warning is null ? [] : [warning], _world.Warnings);
    }

    /// <summary>What starting a level raises, at the given level number.</summary>
    private static string StartsAt(int level) => $"Awake NotPlaying {level}, Start NotPlaying {level}, State Playing {level}";

    /// <summary>Reaches a state the way the game does, from a freshly initialised level 1.</summary>
    private static void BringTo(LevelManager manager, LevelManager.LevelStateType state)
    {
        manager.Initialize();
        // Initialize alone ends in NotPlaying, so starting the level here would overshoot.
        if (state == NotPlaying)
        {
            return;
        }

        // The other states are reached through Playing, because pausing, winning and losing have
        // no effect from NotPlaying. Playing itself needs no case below: this call already reaches
        // it.
        manager.StartLevel();
        switch (state)
        {
            case Paused:
                manager.PauseLevel();
                break;
            case Won:
                manager.WinLevel();
                break;
            case Lost:
                manager.LoseLevel();
                break;
        }

        // A setup that missed its state fails here, rather than later as a puzzling difference in
        // the raised events.
        Assert.Equal(state, manager.LevelState);
    }
}
