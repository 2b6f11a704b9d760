using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using static UiFactory;

/// <summary>
/// Lays out the settings on the 1080 x 1920 reference: the gear of the ready screen (where the
/// pause button stands in play), the settings card with its three switches, the language, the
/// reset and done buttons, the reset's confirmation over it, and the sound and music switches of
/// the pause card. The cards keep to the middle 1080 x 1080, so a landscape window shows them whole.
/// </summary>
public static class SettingsUiBuilder
{
    private static readonly Vector2 ToggleSize = new(230f, 104f);
    private static readonly Vector2 LanguageSize = new(270f, 104f);
    private static readonly Color LanguageColor = new(0.27f, 0.35f, 0.55f);

    /// <summary>The gear button, top left of the ready screen; a button, so a press on it never reaches the input panel that starts the level.</summary>
    public static UiButton BuildGear(Transform readyGroup)
    {
        var gear = Button(readyGroup, "Settings Button", TopLeft, new Vector2(40f, -48f), new Vector2(120f, 120f), UiPalette.NavySoft, string.Empty);
        var cog = Rect(gear.Transform, "Gear", Centre, Vector2.Zero, new Vector2(100f, 100f)).Transform;
        for (var tooth = 0; tooth < 8; tooth++)
        {
            var angle = tooth * MathF.PI / 4f;
            Disc(cog, "Tooth", Centre, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 33f, 26f, UiPalette.Text);
        }

        Disc(cog, "Wheel", Centre, Vector2.Zero, 70f, UiPalette.Text);
        Disc(cog, "Hole", Centre, Vector2.Zero, 28f, UiPalette.Navy with { A = 1f });
        return gear;
    }

    /// <summary>The settings card and, above it, the reset's confirmation; both hidden. The pause card's switches come from <see cref="BuildPauseToggles"/>.</summary>
    public static SettingsUi Build(Transform root, UiButton gear, (SettingToggle Effects, SettingToggle Music) pauseToggles)
    {
        var panel = HiddenGroup(Stretch(root, "Settings").SceneObject);
        Image(Stretch(panel.Transform, "Dim"), UiPalette.Dim, catchesPointers: true);
        var card = Panel(panel.Transform, "Panel", Centre, Vector2.Zero, new Vector2(900f, 1080f), UiPalette.Navy).Transform;
        TextLabel(card, "Title", Top, new Vector2(0f, -60f), new Vector2(800f, 140f), TextKeys.SettingsTitle, 100f, UiPalette.Text);
        var effects = Row(card, "Sound Effects", 270f, TextKeys.SettingsSoundEffects);
        var music = Row(card, "Music", 160f, TextKeys.SettingsMusic);
        var vibration = Row(card, "Vibration", 50f, TextKeys.SettingsVibration);
        var language = LanguageRow(card, -60f);
        var reset = TextButton(card, "Reset Progress Button", Centre, new Vector2(0f, -200f), new Vector2(620f, 120f), UiPalette.Red, TextKeys.SettingsResetProgress, 58f);
        var done = TextButton(card, "Done Button", Bottom, new Vector2(0f, 50f), new Vector2(540f, 150f), UiPalette.Coral, TextKeys.SettingsDone, 72f);

        var confirm = HiddenGroup(Stretch(root, "Reset Confirm").SceneObject);
        Image(Stretch(confirm.Transform, "Dim"), UiPalette.Dim, catchesPointers: true);
        var ask = Panel(confirm.Transform, "Panel", Centre, Vector2.Zero, new Vector2(860f, 660f), UiPalette.Navy).Transform;
        TextLabel(ask, "Title", Top, new Vector2(0f, -90f), new Vector2(800f, 130f), TextKeys.SettingsConfirmTitle, 84f, UiPalette.Text);
        TextLabel(ask, "Reset Message", Centre, new Vector2(0f, 30f), new Vector2(780f, 200f), TextKeys.SettingsConfirmMessage, 46f, UiPalette.Text);
        var cancel = TextButton(ask, "Cancel Button", Bottom, new Vector2(-200f, 70f), new Vector2(340f, 150f), UiPalette.Off, TextKeys.SettingsCancel, 64f);
        var yes = TextButton(ask, "Confirm Reset Button", Bottom, new Vector2(200f, 70f), new Vector2(340f, 150f), UiPalette.Red, TextKeys.SettingsConfirmReset, 64f);
        return new SettingsUi
        {
            GearButton = gear,
            Panel = panel,
            Effects = effects,
            Music = music,
            Vibration = vibration,
            LanguageButton = language,
            ResetButton = reset,
            DoneButton = done,
            Confirm = confirm,
            ConfirmButton = yes,
            CancelButton = cancel,
            PauseEffects = pauseToggles.Effects,
            PauseMusic = pauseToggles.Music,
        };
    }

    /// <summary>The sound and music switches of the pause card, between its title and its resume button.</summary>
    public static (SettingToggle Effects, SettingToggle Music) BuildPauseToggles(Transform pauseCard) =>
        (Row(pauseCard, "Pause Sound Effects", 70f, TextKeys.SettingsSoundEffects), Row(pauseCard, "Pause Music", -70f, TextKeys.SettingsMusic));

    /// <summary>A caption on the left and its switch on the right.</summary>
    private static SettingToggle Row(Transform card, string name, float y, string captionKey) =>
        Toggle(CaptionedRow(card, name, y, captionKey), $"{name} Toggle");

    /// <summary>"Language" and a button with the language's own name, which moves on to the next language.</summary>
    private static UiButton LanguageRow(Transform card, float y) =>
        TextButton(CaptionedRow(card, "Language", y, TextKeys.SettingsLanguage), "Language Button", new Vector2(1f, 0.5f), Vector2.Zero, LanguageSize, LanguageColor, TextKeys.LanguageName, 46f);

    private static Transform CaptionedRow(Transform card, string name, float y, string captionKey)
    {
        var row = Rect(card, name, Centre, new Vector2(0f, y), new Vector2(680f, 120f)).Transform;
        TextLabel(Rect(row, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(400f, 110f)), captionKey, 60f, UiPalette.Text, HorizontalAlignment.Left);
        return row;
    }

    /// <summary>A pill with a knob and its state word; <see cref="SettingToggle.Show"/> colours and places them.</summary>
    private static SettingToggle Toggle(Transform row, string name)
    {
        var pill = Panel(row, name, new Vector2(1f, 0.5f), Vector2.Zero, ToggleSize, UiPalette.Green, catchesPointers: true);
        var knob = Disc(pill.Transform, "Knob", Centre, new Vector2(60f, 0f), 84f, UiPalette.Text).SceneObject.GetComponent<UiRect>()!;
        var state = TextLabel(pill.Transform, "State", Centre, new Vector2(-42f, 0f), new Vector2(130f, 90f), TextKeys.SettingsOn, 46f, UiPalette.Text);
        var button = pill.SceneObject.AddComponent<UiButton>();
        button.TargetGraphic = pill;
        return pill.SceneObject.AddComponent(new SettingToggle { Button = button, Pill = pill, State = state, Knob = knob });
    }
}
