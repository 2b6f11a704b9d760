using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using static UiFactory;

/// <summary>
/// Lays out the main scene's UI on the 1080 x 1920 reference: the coin counter and the level
/// progress at the top, the start hint, the shop button and the settings gear, the playing hints
/// (steering, obstacles, the first level's hand) and pause button, the result screens, the shop, the
/// curtain, the pause screen with its sound switches, the settings card and its reset confirmation,
/// the pop-up layer and the load error screen. What is not anchored to an edge keeps to the middle
/// 1080 x 1080, which every window shape shows (see <see cref="Canvas"/>). Later siblings draw
/// on top and catch pointers first, so the full-screen input panel (made by the caller) goes
/// first. Every state's group starts hidden.
/// </summary>
public static class MainUiBuilder
{
    private static readonly Vector2 HintPlace = new(0f, 262f);

    // How far a hint's text keeps from its panel's rounded sides.
    private const float HintMargin = 30f;

    public static MainUi Build(Canvas canvas)
    {
        var root = canvas.Transform;
        var (coins, rewardTarget) = BuildCoinCounter(root);
        var (slider, current, next) = BuildProgress(root);
        var (ready, startHint, gear) = BuildReady(root);
        var shopButton = BuildShopButton(ready.Transform);
        var hint = BuildHint(root);
        var obstacleHint = BuildObstacleHint(root, hint);
        var movingBlockHint = BuildMovingBlockHint(root, obstacleHint);
        var steerHand = BuildSteerHand(root);
        var (playing, pause) = BuildPlaying(root);
        var result = BuildResult(root);
        var shop = ShopUiBuilder.Build(root);
        var curtain = HiddenGroup(Image(Stretch(root, "Transition Curtain"), new Color(0.06f, 0.09f, 0.18f), catchesPointers: true).SceneObject);

        // Above the curtain: a pause while the curtain covers the screen still shows its card and its button.
        var (paused, resume, pauseToggles) = BuildPause(root);
        var settings = SettingsUiBuilder.Build(root, gear, pauseToggles);
        var popUps = Stretch(root, "Pop-Up Container");
        var (error, errorText) = BuildError(root);
        return new MainUi
        {
            Canvas = canvas,
            CoinsLabel = coins,
            RewardTarget = rewardTarget,
            ProgressSlider = slider,
            CurrentLevelLabel = current,
            NextLevelLabel = next,
            ReadyGroup = ready,
            StartHint = startHint,
            ShopButton = shopButton,
            Shop = shop,
            PlayingGroup = playing,
            PauseButton = pause,
            HintGroup = hint,
            ObstacleHint = obstacleHint,
            MovingBlockHint = movingBlockHint,
            SteerHand = steerHand,
            PauseGroup = paused,
            ResumeButton = resume,
            ResultGroup = result.Group,
            LevelText = result.Level,
            StatusText = result.Status,
            PercentText = result.Percent,
            CompletionDial = result.Dial,
            WinGroup = result.Win,
            ContinueButton = result.Continue,
            LoseGroup = result.Lose,
            RetryButton = result.Retry,
            Curtain = curtain,
            PopUpContainer = popUps,
            ErrorGroup = error,
            ErrorText = errorText,
            Settings = settings,
        };
    }

    private static (RichTextLabel Coins, UiRect Icon) BuildCoinCounter(Transform root)
    {
        var pill = Panel(root, "Coin Counter", TopRight, new Vector2(-40f, -48f), new Vector2(320f, 120f), UiPalette.NavySoft);
        var coin = Disc(pill.Transform, "Coin Icon", new Vector2(0f, 0.5f), new Vector2(18f, 0f), 88f, UiPalette.Gold);
        Disc(coin.Transform, "Coin Face", Centre, Vector2.Zero, 58f, UiPalette.GoldDeep);
        Label(coin.Transform, "Coin Mark", Centre, new Vector2(0f, 2f), new Vector2(58f, 58f), "<b>$</b>", 44f, UiPalette.Gold);
        var text = Rect(pill.Transform, "Coins", new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(190f, 100f));
        var coins = Label(text, "0", 64f, UiPalette.Text, HorizontalAlignment.Right);
        return (coins, coin.SceneObject.GetComponent<UiRect>()!);
    }

    private static (UiSlider Slider, RichTextLabel Current, RichTextLabel Next) BuildProgress(Transform root)
    {
        // A landscape screen has room for the row between the pause button and the coins, and too little height to spare under them.
        var row = Rect(root, "Level Progress", Top, new Vector2(0f, -210f), new Vector2(700f, 120f));
        row.SceneObject.AddComponent(new LandscapePlacement { Portrait = new Vector2(0f, -210f), Landscape = new Vector2(0f, -48f) });
        var track = Panel(row.Transform, "Track", Centre, Vector2.Zero, new Vector2(470f, 44f), UiPalette.NavySoft);
        var fillRect = Stretch(track.Transform, "Fill");
        fillRect.Pivot = new Vector2(0f, 0.5f);
        Image(fillRect, UiPalette.Gold, Sprite.RoundedPanel);
        var slider = track.SceneObject.AddComponent<UiSlider>();
        slider.FillRect = fillRect;
        var current = LevelDisc(row.Transform, "Current Level", new Vector2(0f, 0.5f), UiPalette.Gold);
        var next = LevelDisc(row.Transform, "Next Level", new Vector2(1f, 0.5f), UiPalette.Navy);
        return (slider, current, next);
    }

    /// <summary>Debug builds only: small buttons under the progress bar that jump to the previous and the next level.</summary>
    public static (UiButton Previous, UiButton Next) BuildDebugLevelButtons(Transform row)
    {
        var size = new Vector2(120f, 70f);
        var previous = Button(row, "Previous Level (debug)", new Vector2(0f, 0f), new Vector2(0f, -80f), size, UiPalette.NavySoft, "-1", 40f);
        var next = Button(row, "Next Level (debug)", new Vector2(1f, 0f), new Vector2(0f, -80f), size, UiPalette.NavySoft, "+1", 40f);
        return (previous, next);
    }

    private static RichTextLabel LevelDisc(Transform row, string name, Vector2 anchor, Color color)
    {
        var disc = Disc(row, name, anchor, Vector2.Zero, 116f, color);
        Disc(disc.Transform, "Rim", Centre, Vector2.Zero, 96f, UiPalette.Navy with { A = 1f });
        return Label(disc.Transform, "Number", Centre, Vector2.Zero, new Vector2(110f, 110f), "1", 54f, UiPalette.Text);
    }

    private static (UiGroup Group, SceneObject StartHint, UiButton Gear) BuildReady(Transform root)
    {
        var group = HiddenGroup(Stretch(root, "Ready").SceneObject);
        var hint = Panel(group.Transform, "Start Hint", Bottom, new Vector2(0f, 80f), new Vector2(700f, 150f), UiPalette.NavySoft);
        TextLabel(Inset(hint.Transform, "Text", HintMargin), TextKeys.TapToStart, 76f, UiPalette.Text);
        return (group, hint.SceneObject, SettingsUiBuilder.BuildGear(group.Transform));
    }

    /// <summary>
    /// The ready screen's shop button: bottom left, left of the launcher, on a portrait screen;
    /// beside the start hint on a landscape one. As a later sibling of the full-screen input panel it takes
    /// the press first, so opening the shop never starts the level.
    /// </summary>
    private static UiButton BuildShopButton(Transform ready)
    {
        var portrait = new Vector2(30f, 420f);
        var button = TextButton(ready, "Shop Button", Vector2.Zero, portrait, new Vector2(260f, 130f), UiPalette.Gold, TextKeys.ShopButton, 60f);
        button.SceneObject.AddComponent(new LandscapePlacement { Portrait = portrait, Landscape = new Vector2(40f, 80f) });
        return button;
    }

    /// <summary>The hint that blinks while the rocket waits on its launcher; its own group, which its panel fades.</summary>
    private static UiGroup BuildHint(Transform root) =>
        HintPanel(root, "Hint", Bottom, HintPlace, BesideRocket(620f), 620f, TextKeys.DragToSteer, 66f);

    /// <summary>Where a hint <paramref name="width"/> wide stands beside the rocket on a landscape screen: its right edge near the right end of the 1920 units that every landscape canvas is wide.</summary>
    private static Vector2 BesideRocket(float width) => HintPlace + new Vector2(940f - (width / 2f), 0f);

    /// <summary>
    /// The one-time obstacle hint, once the steering hint is gone: under the level bar, since the
    /// flying rocket sits low on the screen and the blocks come into view near its middle.
    /// </summary>
    private static ObstacleHint BuildObstacleHint(Transform root, UiGroup steeringHint)
    {
        var group = HintPanel(root, "Obstacle Hint", Top, new Vector2(0f, -330f), new Vector2(0f, -200f), 840f, TextKeys.SteerAroundBlocks, 60f);
        return group.SceneObject.AddComponent(new ObstacleHint { SteeringHint = steeringHint });
    }

    /// <summary>In the obstacle hint's place, after it: the moving blocks come into view where the still ones do.</summary>
    private static MovingBlockHint BuildMovingBlockHint(Transform root, ObstacleHint obstacleHint)
    {
        var group = HintPanel(root, "Moving Block Hint", Top, new Vector2(0f, -330f), new Vector2(0f, -200f), 840f, TextKeys.WatchMovingBlocks, 60f);
        var obstacleGroup = obstacleHint.SceneObject.GetComponent<UiGroup>();
        return group.SceneObject.AddComponent(new MovingBlockHint { SteeringHint = obstacleGroup, After = obstacleHint });
    }

    /// <summary>
    /// A gold hint panel with one line of navy text (the text of <paramref name="key"/>), in a hidden group of its own, at
    /// <paramref name="portrait"/> from its anchor on a portrait screen and at
    /// <paramref name="landscape"/> on a landscape one.
    /// </summary>
    private static UiGroup HintPanel(Transform root, string name, Vector2 anchor, Vector2 portrait, Vector2 landscape, float width, string key, float fontSize)
    {
        var hint = Rect(root, name, anchor, portrait, new Vector2(width, 120f));
        hint.SceneObject.AddComponent(new LandscapePlacement { Portrait = portrait, Landscape = landscape });
        Panel(hint.Transform, "Arrows", Centre, Vector2.Zero, new Vector2(width, 120f), new Color(1f, 0.79f, 0.235f, 0.92f));
        TextLabel(Inset(hint.Transform, "Text", HintMargin), key, fontSize, UiPalette.Navy with { A = 1f }).OutlineWidth = 0f;
        return HiddenGroup(hint.SceneObject);
    }

    /// <summary>The first level's hand under the rocket (beside it on a landscape screen, which is too low to fit it under), swaying along a faint track.</summary>
    private static SteerHand BuildSteerHand(Transform root)
    {
        var under = new Vector2(0f, 10f);
        var area = Rect(root, "Steer Hand", Bottom, under, new Vector2(560f, 240f));
        area.SceneObject.AddComponent(new LandscapePlacement { Portrait = under, Landscape = new Vector2(-640f, 10f) });
        var group = HiddenGroup(area.SceneObject);
        Panel(area.Transform, "Track", Bottom, new Vector2(0f, 20f), new Vector2(520f, 18f), UiPalette.NavySoft);
        var hand = HandShape.Build(area.Transform);
        return group.SceneObject.AddComponent(new SteerHand { Hand = hand });
    }

    private static (UiGroup Group, UiButton Pause) BuildPlaying(Transform root)
    {
        var group = HiddenGroup(Stretch(root, "Playing").SceneObject);
        var pause = Button(group.Transform, "Pause Button", TopLeft, new Vector2(40f, -48f), new Vector2(120f, 120f), UiPalette.NavySoft, "<b>II</b>", 56f);
        return (group, pause);
    }

    private static (UiGroup Group, UiButton Resume, (SettingToggle Effects, SettingToggle Music) Toggles) BuildPause(Transform root)
    {
        var group = HiddenGroup(Stretch(root, "Pause").SceneObject);
        Image(Stretch(group.Transform, "Dim"), UiPalette.Dim, catchesPointers: true);
        var panel = Panel(group.Transform, "Panel", Centre, Vector2.Zero, new Vector2(780f, 860f), UiPalette.Navy);
        TextLabel(panel.Transform, "Title", Top, new Vector2(0f, -90f), new Vector2(700f, 140f), TextKeys.PauseTitle, 110f, UiPalette.Text);
        var toggles = SettingsUiBuilder.BuildPauseToggles(panel.Transform);
        var resume = TextButton(panel.Transform, "Resume Button", Bottom, new Vector2(0f, 80f), new Vector2(540f, 170f), UiPalette.Coral, TextKeys.Resume, 72f);
        return (group, resume, toggles);
    }

    private static ResultParts BuildResult(Transform root)
    {
        var group = HiddenGroup(Stretch(root, "Result").SceneObject);
        Image(Stretch(group.Transform, "Dim"), UiPalette.Dim, catchesPointers: true);
        var panel = Panel(group.Transform, "Panel", Centre, Vector2.Zero, new Vector2(880f, 1000f), UiPalette.Navy);
        var (win, continueButton) = BuildOutcome(panel.Transform, "Win", UiPalette.Green, TextKeys.Continue);
        var (lose, retry) = BuildOutcome(panel.Transform, "Lose", UiPalette.Red, TextKeys.Retry);
        var level = TextLabel(panel.Transform, "Level Line", Top, new Vector2(0f, -50f), new Vector2(800f, 110f), TextKeys.ResultLevel, 76f, UiPalette.Text);
        TranslatedLabel.On(level).Show(TextKeys.ResultLevel, 1);
        var status = TextLabel(panel.Transform, "Status Line", Top, new Vector2(0f, -175f), new Vector2(760f, 150f), TextKeys.Complete, 104f, UiPalette.Text);
        status.OutlineWidth = 5f;

        var dialBack = Disc(panel.Transform, "Dial Back", Centre, new Vector2(0f, -50f), 380f, UiPalette.Track);
        var dial = Disc(dialBack.Transform, "Dial", Centre, Vector2.Zero, 380f, UiPalette.Gold);
        dial.Kind = ImageKind.FilledRadial;
        dial.FillAmount = 0f;
        Disc(dialBack.Transform, "Dial Hole", Centre, Vector2.Zero, 280f, UiPalette.Navy with { A = 1f });
        var percent = Label(dialBack.Transform, "Percentage", Centre, Vector2.Zero, new Vector2(300f, 140f), "0%", 96f, UiPalette.Text);
        return new ResultParts(group, level, status, percent, dial, win, continueButton, lose, retry);
    }

    /// <summary>An outcome's own part of the result panel: the ribbon behind the status line and its button.</summary>
    private static (UiGroup Group, UiButton Button) BuildOutcome(Transform panel, string name, Color color, string captionKey)
    {
        var group = HiddenGroup(Stretch(panel, name).SceneObject);
        Panel(group.Transform, "Ribbon", Top, new Vector2(0f, -170f), new Vector2(820f, 160f), color);
        var button = TextButton(group.Transform, $"{name} Button", Bottom, new Vector2(0f, 60f), new Vector2(600f, 170f), color, captionKey, 72f);
        return (group, button);
    }

    private static (UiGroup Group, RichTextLabel Text) BuildError(Transform root)
    {
        var group = HiddenGroup(Stretch(root, "Load Error").SceneObject);
        Image(Stretch(group.Transform, "Dim"), UiPalette.Dim, catchesPointers: true);
        var panel = Panel(group.Transform, "Panel", Centre, Vector2.Zero, new Vector2(960f, 760f), UiPalette.Navy);
        Panel(panel.Transform, "Ribbon", Top, new Vector2(0f, -40f), new Vector2(900f, 150f), UiPalette.Red);
        TextLabel(panel.Transform, "Title", Top, new Vector2(0f, -40f), new Vector2(840f, 150f), TextKeys.LoadErrorTitle, 56f, UiPalette.Text);
        var text = Label(panel.Transform, "Message", Centre, new Vector2(0f, -70f), new Vector2(880f, 480f), string.Empty, 38f, UiPalette.Text);
        return (group, text);
    }

    private sealed record ResultParts(
        UiGroup Group, RichTextLabel Level, RichTextLabel Status, RichTextLabel Percent, UiImage Dial,
        UiGroup Win, UiButton Continue, UiGroup Lose, UiButton Retry);
}
