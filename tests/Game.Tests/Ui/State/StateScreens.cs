using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using Tarvic.Examples;
using static LevelManager;

namespace Aerowatch.Game.Tests.Ui.State;

/// <summary>
/// A main scene whose canvas holds a configured UI state controller over one group per level
/// state, a group that both the playing and the pause screens show, and the result screen's
/// labels and dial. The win group's object starts inactive. Panels sit below the controller,
/// one of them inactive. <paramref name="configure"/> adjusts the controller before it wakes.
/// </summary>
internal sealed class StateScreens
{
    /// <summary>Frames that outlast a fade of the default half second.</summary>
    public const int FadeFrames = 32;

    public const float DialSeconds = 1f;

    public StateScreens(Action<StateScreens>? configure = null)
    {
        Main = World.LoadMain(content: scene =>
        {
            var canvas = scene.CreateObject("UI").AddComponent<Canvas>();
            var screens = new SceneObject("Screens", canvas.Transform);
            Ready = Group(screens, "Ready");
            Playing = Group(screens, "Playing");
            Shared = Group(screens, "Shared");
            Win = Group(screens, "Win");
            Win.SceneObject.SetActive(false);
            Lose = Group(screens, "Lose");
            Pause = Group(screens, "Pause");
            LevelText = Win.SceneObject.AddComponent<RichTextLabel>();
            StatusText = new SceneObject("Status", Win.Transform).AddComponent<RichTextLabel>();
            AmountText = new SceneObject("Amount", Win.Transform).AddComponent<RichTextLabel>();
            Dial = new SceneObject("Dial", Win.Transform).AddComponent(new UiImage { Kind = ImageKind.FilledRadial, FillAmount = 0.3f });
            FirstPanel = new SceneObject("Hidden Panel", Pause.Transform).AddComponent<ExampleChildPanel>();
            FirstPanel.SceneObject.SetActive(false);
            SecondPanel = new SceneObject("Panel", screens.Transform).AddComponent<ExampleChildPanel>();
            Controller = new UIStateController
            {
                UIStateReadyToPlay = new(LevelStateType.NotPlaying, Ready),
                UIStatePlaying = new(LevelStateType.Playing, Playing, Shared),
                UIStateWin = new(LevelStateType.Won, Win),
                UIStateLose = new(LevelStateType.Lost, Lose),
                UIStatePause = new(LevelStateType.Paused, Pause, Shared),
                levelText = LevelText,
                levelStatusText = StatusText,
                amountCompleteText = AmountText,
                progressFill = Dial,
                tweenDuration = DialSeconds,
            };
            configure?.Invoke(this);
            screens.AddComponent(Controller);
        });
    }

    public GameWorld World { get; } = new();

    public MainScene Main { get; }

    public LevelManager Manager => Main.LevelManager;

    public UIStateController Controller { get; private set; } = null!;

    public UiGroup Ready { get; private set; } = null!;

    public UiGroup Playing { get; private set; } = null!;

    public UiGroup Shared { get; private set; } = null!;

    public UiGroup Win { get; private set; } = null!;

    public UiGroup Lose { get; private set; } = null!;

    public UiGroup Pause { get; private set; } = null!;

    public RichTextLabel LevelText { get; private set; } = null!;

    public RichTextLabel StatusText { get; private set; } = null!;

    public RichTextLabel AmountText { get; private set; } = null!;

    public UiImage Dial { get; private set; } = null!;

    public ExampleChildPanel FirstPanel { get; private set; } = null!;

    public ExampleChildPanel SecondPanel { get; private set; } = null!;

    public UiGroup[] AllGroups => [Ready, Playing, Shared, Win, Lose, Pause];

    /// <summary>Each group as "name alpha", alphas to two places, for groups shown (alpha above 0) only.</summary>
    public string Shown => string.Join(", ", AllGroups.Where(g => g.Alpha > 0f).Select(g => $"{g.Name} {g.Alpha:0.00}"));

    public void Step(int frames = 1) => World.Step(frames);

    public void Settle() => World.Step(FadeFrames);

    private static UiGroup Group(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<UiRect>();
        return obj.AddComponent<UiGroup>();
    }
}
