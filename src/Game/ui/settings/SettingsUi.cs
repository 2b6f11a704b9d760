using Aerowatch.Engine.Ui;

/// <summary>The settings' UI as the main UI builder lays it out: the gear, the panel, its confirmation and the pause card's switches.</summary>
public sealed record SettingsUi
{
    /// <summary>On the ready screen; opens the panel.</summary>
    public required UiButton GearButton { get; init; }

    public required UiGroup Panel { get; init; }

    public required SettingToggle Effects { get; init; }

    public required SettingToggle Music { get; init; }

    public required SettingToggle Vibration { get; init; }

    /// <summary>Shows the language's own name; a press moves on to the next language.</summary>
    public required UiButton LanguageButton { get; init; }

    public required UiButton ResetButton { get; init; }

    public required UiButton DoneButton { get; init; }

    /// <summary>The second step of a reset, over the panel.</summary>
    public required UiGroup Confirm { get; init; }

    public required UiButton ConfirmButton { get; init; }

    public required UiButton CancelButton { get; init; }

    public required SettingToggle PauseEffects { get; init; }

    public required SettingToggle PauseMusic { get; init; }
}
