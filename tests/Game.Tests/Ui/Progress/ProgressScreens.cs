using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Ui.Progress;

/// <summary>
/// A main scene with a level progress panel of the given slider kind and all three sliders
/// below it: four stage marks made out of left-to-right order, a fill bar, and a race track
/// 600 units wide with two markers, a finish line and, inactive below the slider, the template
/// for more markers. The level number is stored before the scene loads; the level is then
/// initialised, as the preloader does.
/// </summary>
internal sealed class ProgressScreens
{
    public const float TrackWidth = 600f;

    /// <summary>Frames that outlast a mark's fill time of a quarter second.</summary>
    public const int MarkFrames = 20;

    // The marks' x positions in hierarchy order; left to right they are -100, 50, 200, 350.
    private static readonly float[] MarkXs = [200f, -100f, 50f, 350f];

    public ProgressScreens(LevelProgressPanel.ProgressSliderType type, int level = 1)
    {
        World.Preferences.SetInt("Level", level);
        Main = World.LoadMain(content: scene =>
        {
            var canvas = scene.CreateObject("UI").AddComponent<Canvas>();
            var panelObject = new SceneObject("Progress", canvas.Transform);
            Stage = BuildStage(panelObject);
            Fill = BuildFill(panelObject);
            Race = BuildRace(panelObject);
            Current = new SceneObject("Current", panelObject.Transform).AddComponent<RichTextLabel>();
            Next = new SceneObject("Next", panelObject.Transform).AddComponent<RichTextLabel>();
            PreviousButton = Button(panelObject, "Previous");
            NextButton = Button(panelObject, "Next");
            Panel = panelObject.AddComponent(new LevelProgressPanel
            {
                progressSliderType = type,
                stageProgressSlider = Stage,
                fillProgressSlider = Fill,
                raceProgressSlider = Race,
                currentLevelIndicator = Current,
                nextLevelIndicator = Next,
                previousLevelButtonDEBUG = PreviousButton,
                nextLevelButtonDEBUG = NextButton,
            });
        });
        Manager.Initialize();
    }

    public GameWorld World { get; } = new();

    public MainScene Main { get; }

    public LevelManager Manager => Main.LevelManager;

    public LevelProgressPanel Panel { get; private set; } = null!;

    public StageProgressSlider Stage { get; private set; } = null!;

    public FillProgressSlider Fill { get; private set; } = null!;

    public UiSlider Bar { get; private set; } = null!;

    public RaceProgressSlider Race { get; private set; } = null!;

    public RaceIndicatorBehaviour Template { get; private set; } = null!;

    public SceneObject FinishLine { get; private set; } = null!;

    public RichTextLabel Current { get; private set; } = null!;

    public RichTextLabel Next { get; private set; } = null!;

    public UiButton PreviousButton { get; private set; } = null!;

    public UiButton NextButton { get; private set; } = null!;

    /// <summary>The completion marks' fills of the marks in use, left to right, to two places.</summary>
    public string MarkFills => string.Join(" ", Stage.indicators.Select(m => $"{m.stageCompletionMark!.FillAmount:0.##}"));

    /// <summary>Each race marker as "active colour x,y", in the slider's order.</summary>
    public string Markers => string.Join(" | ", Race.indicators.Select(Describe));

    public static string Describe(RaceIndicatorBehaviour marker) =>
        $"{(marker.SceneObject.ActiveSelf ? "on" : "off")} {marker.MarkImage!.Color.R:0},{marker.MarkImage.Color.G:0},{marker.MarkImage.Color.B:0} " +
        $"{marker.MarkRect!.AnchoredPosition.X:0},{marker.MarkRect.AnchoredPosition.Y:0}";

    public void Step(int frames = 1) => World.Step(frames);

    private static StageProgressSlider BuildStage(SceneObject panel)
    {
        var slider = new SceneObject("Stage", panel.Transform);
        slider.AddComponent<UiRect>();
        foreach (var x in MarkXs)
        {
            var mark = new SceneObject($"Mark {x}", slider.Transform);
            mark.AddComponent<UiRect>().AnchoredPosition = new Vector2(x, 0f);
            var background = mark.AddComponent<UiImage>();
            var completion = new SceneObject("Completion", mark.Transform).AddComponent(new UiImage { Kind = ImageKind.FilledHorizontal });
            mark.AddComponent(new StageIndicatorBehaviour { stageBackGround = background, stageCompletionMark = completion });
        }

        return slider.AddComponent<StageProgressSlider>();
    }

    private FillProgressSlider BuildFill(SceneObject panel)
    {
        var slider = new SceneObject("Fill", panel.Transform);
        slider.AddComponent<UiRect>();
        var fill = new SceneObject("Bar Fill", slider.Transform).AddComponent<UiRect>();
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        Bar = slider.AddComponent(new UiSlider { FillRect = fill });
        return slider.AddComponent(new FillProgressSlider { slider = Bar });
    }

    private RaceProgressSlider BuildRace(SceneObject panel)
    {
        var slider = new SceneObject("Race", panel.Transform);
        slider.AddComponent<UiRect>();
        var track = new SceneObject("Track", slider.Transform).AddComponent<UiRect>();
        track.SizeDelta = new Vector2(TrackWidth, 40f);
        Marker(track.SceneObject, "Marker 0");
        Marker(track.SceneObject, "Marker 1");
        FinishLine = new SceneObject("Finish Line", slider.Transform);
        Template = Marker(slider, "Marker Template");
        Template.SceneObject.SetActive(false);
        return slider.AddComponent(new RaceProgressSlider { indicatorsParent = track, finishLine = FinishLine, indicatorTemplate = Template });
    }

    private static RaceIndicatorBehaviour Marker(SceneObject parent, string name)
    {
        var marker = new SceneObject(name, parent.Transform);
        var rect = marker.AddComponent<UiRect>();
        var image = marker.AddComponent<UiImage>();
        return marker.AddComponent(new RaceIndicatorBehaviour { MarkImage = image, MarkRect = rect });
    }

    private static UiButton Button(SceneObject panel, string name)
    {
        var button = new SceneObject(name, panel.Transform);
        button.AddComponent<UiRect>();
        button.AddComponent<UiImage>();
        return button.AddComponent<UiButton>();
    }
}
