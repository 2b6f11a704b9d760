using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

/// <summary>The main scene's UI as <see cref="MainUiBuilder"/> lays it out: what the managers and panels drive.</summary>
public sealed record MainUi
{
    public required Canvas Canvas { get; init; }

    public required RichTextLabel CoinsLabel { get; init; }

    /// <summary>Where collected rewards fly to: the coin icon.</summary>
    public required UiRect RewardTarget { get; init; }

    public required UiSlider ProgressSlider { get; init; }

    public required RichTextLabel CurrentLevelLabel { get; init; }

    public required RichTextLabel NextLevelLabel { get; init; }

    public required UiGroup ReadyGroup { get; init; }

    /// <summary>The "Tap to start" panel of the ready screen.</summary>
    public required SceneObject StartHint { get; init; }

    /// <summary>Opens the shop from the ready screen.</summary>
    public required UiButton ShopButton { get; init; }

    public required ShopUi Shop { get; init; }

    public required UiGroup PlayingGroup { get; init; }

    public required UiButton PauseButton { get; init; }

    /// <summary>The blinking hint shown while playing.</summary>
    public required UiGroup HintGroup { get; init; }

    /// <summary>The one-time hint about the obstacles.</summary>
    public required ObstacleHint ObstacleHint { get; init; }

    /// <summary>The one-time hint about the blocks that move.</summary>
    public required MovingBlockHint MovingBlockHint { get; init; }

    /// <summary>The first level's hand that shows the drag.</summary>
    public required SteerHand SteerHand { get; init; }

    public required UiGroup PauseGroup { get; init; }

    public required UiButton ResumeButton { get; init; }

    /// <summary>What the win and lose screens share: the level line, the status line, the dial and its percentage.</summary>
    public required UiGroup ResultGroup { get; init; }

    public required RichTextLabel LevelText { get; init; }

    public required RichTextLabel StatusText { get; init; }

    public required RichTextLabel PercentText { get; init; }

    public required UiImage CompletionDial { get; init; }

    public required UiGroup WinGroup { get; init; }

    public required UiButton ContinueButton { get; init; }

    public required UiGroup LoseGroup { get; init; }

    public required UiButton RetryButton { get; init; }

    /// <summary>The full-screen curtain for camera cuts.</summary>
    public required UiGroup Curtain { get; init; }

    /// <summary>Where pop-ups and reward icons are put.</summary>
    public required UiRect PopUpContainer { get; init; }

    public required UiGroup ErrorGroup { get; init; }

    public required RichTextLabel ErrorText { get; init; }

    /// <summary>The gear, the settings card, its confirmation and the pause card's switches.</summary>
    public required SettingsUi Settings { get; init; }
}
