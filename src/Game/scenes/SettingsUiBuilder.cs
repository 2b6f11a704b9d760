using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using static UiFactory;

/// <summary>
/// Lays out the settings on the 1080 x 1920 reference: the gear of the ready screen (where the
/// pause button stands in play), the settings card with its three switches, the reset and done
/// buttons, the reset's confirmation over it, and the sound and music switches of the pause
/// card. The cards keep to the middle 1080 x 1080, so a landscape window shows them whole.
/// </summary>
public static class SettingsUiBuilder
{
    private static readonly Vector2 ToggleSize = new(230f, 104f);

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
        var card = Panel(panel.Transform, "Panel", Centre, Vector2.Zero, new Vector2(900f, 1060f), UiPalette.Navy).Transform;
        Label(card, "Title", Top, new Vector2(0f, -90f), new Vector2(800f, 140f), SettingsTexts.Title, 100f, UiPalette.Text);
        var effects = Row(card, "Sound Effects", 250f, SettingsTexts.SoundEffects);
        var music = Row(card, "Music", 110f, SettingsTexts.Music);
        var vibration = Row(card, "Vibration", -30f, SettingsTexts.Vibration);
        var reset = Button(card, "Reset Progress Button", Centre, new Vector2(0f, -210f), new Vector2(620f, 130f), UiPalette.Red, SettingsTexts.ResetProgress, 58f);
        var done = Button(card, "Done Button", Bottom, new Vector2(0f, 70f), new Vector2(540f, 150f), UiPalette.Coral, SettingsTexts.Done, 72f);

        var confirm = HiddenGroup(Stretch(root, "Reset Confirm").SceneObject);
        Image(Stretch(confirm.Transform, "Dim"), UiPalette.Dim, catchesPointers: true);
        var ask = Panel(confirm.Transform, "Panel", Centre, Vector2.Zero, new Vector2(860f, 660f), UiPalette.Navy).Transform;
        Label(ask, "Title", Top, new Vector2(0f, -90f), new Vector2(800f, 130f), SettingsTexts.ConfirmTitle, 84f, UiPalette.Text);
        Label(ask, "Reset Message", Centre, new Vector2(0f, 30f), new Vector2(780f, 200f), SettingsTexts.ConfirmMessage, 46f, UiPalette.Text);
        var cancel = Button(ask, "Cancel Button", Bottom, new Vector2(-200f, 70f), new Vector2(340f, 150f), UiPalette.Off, SettingsTexts.Cancel, 64f);
        var yes = Button(ask, "Confirm Reset Button", Bottom, new Vector2(200f, 70f), new Vector2(340f, 150f), UiPalette.Red, SettingsTexts.ConfirmReset, 64f);
        return new SettingsUi
        {
            GearButton = gear,
            Panel = panel,
            Effects = effects,
            Music = music,
            Vibration = vibration,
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
        (Row(pauseCard, "Pause Sound Effects", 70f, SettingsTexts.SoundEffects), Row(pauseCard, "Pause Music", -70f, SettingsTexts.Music));

    /// <summary>A caption on the left and its switch on the right.</summary>
    private static SettingToggle Row(Transform card, string name, float y, string caption)
    {
        var row = Rect(card, name, Centre, new Vector2(0f, y), new Vector2(680f, 120f)).Transform;
        Label(Rect(row, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(440f, 110f)), caption, 60f, UiPalette.Text, HorizontalAlignment.Left);
        return Toggle(row, $"{name} Toggle");
    }

    /// <summary>A pill with a knob and its state word; <see cref="SettingToggle.Show"/> colours and places them.</summary>
    private static SettingToggle Toggle(Transform row, string name)
    {
        var pill = Panel(row, name, new Vector2(1f, 0.5f), Vector2.Zero, ToggleSize, UiPalette.Green, catchesPointers: true);
        var knob = Disc(pill.Transform, "Knob", Centre, new Vector2(60f, 0f), 84f, UiPalette.Text).SceneObject.GetComponent<UiRect>()!;
        var state = Label(pill.Transform, "State", Centre, new Vector2(-42f, 0f), new Vector2(130f, 90f), SettingsTexts.On, 46f, UiPalette.Text);
        var button = pill.SceneObject.AddComponent<UiButton>();
        button.TargetGraphic = pill;
        return pill.SceneObject.AddComponent(new SettingToggle { Button = button, Pill = pill, State = state, Knob = knob });
    }
}
