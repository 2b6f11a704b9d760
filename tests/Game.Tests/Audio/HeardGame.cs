using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Audio;

/// <summary>
/// The shipped game booted headless with its sounds registered, heard through the recording
/// stand-in: every one-shot play of the run is kept in order, and a player (the bot unless told) can play it.
/// </summary>
internal sealed class HeardGame
{
    private readonly List<PlayedSound> _plays = [];
    private readonly TouchScreenPlayer _player;
    private int _seen;

    public HeardGame(PreferenceStore? preferences = null, Func<ISoundOutput?>? device = null, TouchScreenPlayer? player = null)
    {
        _player = player ?? new AutoPlayer();
        Game = new GameSession(preferences);
        if (device is not null)
        {
            SoundDevice.Attach(Game.World.Runtime, mute: false, device);
        }

        Game.Boot();
        Game.StepUntil(() => Audio.IsReady);
        Step(1);
    }

    public GameSession Game { get; }

    public GameAudio Audio => Game.World.Runtime.FindFirst<GameAudio>()!;

    public AudioMixer Mixer => AudioMixer.Of(Game.World.Runtime);

    public SoundRecorder Recorder => (SoundRecorder)Mixer.Output;

    public PlayerComponents Player => Game.World.Runtime.FindFirst<PlayerComponents>() ?? throw new InvalidOperationException("No rocket in the loaded level.");

    public LevelManager.LevelStateType State => Game.LevelManager.LevelState;

    /// <summary>Every one-shot heard so far, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Plays
    {
        get
        {
            Collect();
            return _plays;
        }
    }

    public int Count(string sound) => Plays.Count(p => p.Sound == sound);

    public RecordedLoop? Loop(string sound) => Recorder.RunningLoops.Cast<RecordedLoop?>().FirstOrDefault(l => l!.Value.Sound == sound);

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.World.Step();
            Collect();
        }
    }

    /// <summary>Steps with the player at the controls until <paramref name="condition"/> holds; <paramref name="eachFrame"/> looks on after every frame.</summary>
    public void PlayUntil(Func<bool> condition, Action? eachFrame = null) =>
        Game.StepUntil(() =>
        {
            _player.AfterFrame(Game.World.Runtime);
            Collect();
            eachFrame?.Invoke();
            return condition();
        });

    // The recorder keeps only its latest plays: take the new ones every frame, fewer than it keeps.
    private void Collect()
    {
        var fresh = Recorder.PlayCount - _seen;
        if (fresh <= 0)
        {
            return;
        }

        var recent = Recorder.RecentPlays;
        Assert.True(fresh <= recent.Count, $"{fresh} plays in one frame, more than the recorder keeps.");
        _plays.AddRange(recent.Skip(recent.Count - fresh));
        _seen = Recorder.PlayCount;
    }
}
