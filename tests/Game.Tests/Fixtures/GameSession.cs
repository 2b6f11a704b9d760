using System.Numerics;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Ui;
using Tarvic.Audio;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>
/// The whole game as it ships, headless: its scenes from the repository's content (or another
/// content folder), booted from the loading screen, played with touches on the screen as a player would,
/// its sounds taken in as the main scene starts. A system that speaks English: the machine's own language does not change what it shows.
/// </summary>
internal sealed class GameSession
{
    private const int MaxFramesToWait = 12_000;

    /// <param name="check">Proves generated levels; by default the game's balance check, run between frames so that a test's frames never race it.</param>
    public GameSession(PreferenceStore? preferences = null, string? contentFolder = null, ILevelCandidateCheck? check = null)
    {
        // The sounds are made on workers: waiting here has every session register them on the
        // main scene's first frame, not at a moment a measurement might catch.
        GameSoundBank.WaitUntilRendered();
        World = new GameWorld(preferences);
        GameTexts.Of(World.Runtime).SystemLanguageNames = [StringTables.English];
        var content = new ContentCatalog(contentFolder ?? ShippedContent.Folder);
        Levels = GameScenes.Register(World.Runtime, content, check ?? new BalanceCandidateCheck(content.RootFolder, onWorker: false));
    }

    public GameWorld World { get; }

    public LevelCatalog Levels { get; }

    public LevelManager LevelManager => World.Runtime.FindFirst<LevelManager>() ?? throw new InvalidOperationException("The main scene is not loaded.");

    public MainUiView Ui => new(World.Runtime);

    public bool LoadingScreenShown => World.Runtime.Scenes.GetLoaded(PreloaderSceneBuilder.SceneName) is not null;

    public IEnumerable<string> LoadedScenes => World.Runtime.Scenes.Loaded.Select(s => s.Name);

    public void Boot()
    {
        GameScenes.Start(World.Runtime);
        StepUntil(() => GameScenes.IsLevelShown(World.Runtime));
    }

    /// <summary>A press and release at <paramref name="position"/> (pixels, bottom-left origin).</summary>
    public void Tap(Vector2 position)
    {
        var frame = World.Host.NextFrame;
        World.Touches.Down(frame, position).Up(frame + 1);
        World.Step(2);
    }

    public void TapCentre() => Tap(new Vector2(World.Runtime.Input.ScreenWidth / 2f, World.Runtime.Input.ScreenHeight / 3f));

    /// <summary>A key pressed for one frame and released in the next.</summary>
    public void Press(Aerowatch.Engine.Input.Key key)
    {
        World.Keys.Press(World.Host.NextFrame, key);
        World.Step(2);
    }

    /// <summary>A pad plugged into <paramref name="slot"/>, shown from the next frame on.</summary>
    public void ConnectPad(int slot = 0)
    {
        World.Pads.Connect(World.Host.NextFrame, slot);
        World.Step();
    }

    /// <summary>A pad button pressed for one frame and released in the next.</summary>
    public void Press(Aerowatch.Engine.Input.PadButton button, int slot = 0)
    {
        World.Pads.Press(World.Host.NextFrame, button, slot);
        World.Step(2);
    }

    /// <summary>Taps the middle of a button as the screen shows it now.</summary>
    public void Tap(UiButton button) => Tap(button.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center);

    /// <summary>Steps frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>; returns the frames it took.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = MaxFramesToWait)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            World.Step();
            if (condition())
            {
                return frame;
            }
        }

        throw new InvalidOperationException($"Still waiting after {maxFrames} frames: {string.Join(" | ", World.Errors)}");
    }

    public int StepUntilLevelLoaded() => StepUntil(() => LevelSystem.IsLevelLoad && !LoadingScreenShown);
}

/// <summary>The main scene's UI elements tests read, found by their names.</summary>
internal sealed class MainUiView(Aerowatch.Engine.Runtime runtime)
{
    public string LevelLine => Label("Level Line");

    public string StatusLine => Label("Status Line");

    public string Percentage => Label("Percentage");

    public string Coins => Label("Coins");

    public float Alpha(string groupObject) => Find<UiGroup>(groupObject).Alpha;

    public UiButton Button(string name) => Find<UiButton>(name);

    public string Label(string name) => Find<RichTextLabel>(name).Text;

    private T Find<T>(string name) where T : Aerowatch.Engine.Scenes.Component =>
        runtime.FindAll<T>(includeInactive: true).FirstOrDefault(c => c.Name == name)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} on an object named '{name}'.");
}
