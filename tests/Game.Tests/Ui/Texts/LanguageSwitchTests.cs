/*
 * Boots the whole game in a GameSession, switches its language through GameTexts and reads the
 * labels straight afterwards. No frame is stepped between a switch and its checks, so a label that
 * waited for the next frame would fail. Most expectations are worked out from the same GameTexts
 * instance the labels use, and a few literal captions guard against both sides being wrong
 * together.
 */
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Ui.Texts;

/// <summary>
/// The shipped game, switched to another language while it runs: every label that shows a
/// key reads in the new language at once, without a frame or a restart, the result card with
/// its level number too, and a label hidden during the switch catches up when it shows again.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LanguageSwitchTests : ProcessStaticsTest
{
    // Outlasts the result's fades and its dial.
    private const int CardFrames = 100;

    /// <summary>
    /// Each row gives the language, start hint, pause title and retry caption. The "en" row
    /// switches to the language already in use, which must succeed and leave the captions as they
    /// were.
    /// </summary>
    public static TheoryData<string, string, string, string> Languages => new()
    {
        { "de", "Tippen zum Starten", "<b>Pause</b>", "<b>Nochmal</b>" },
        { "es", "Toca para empezar", "<b>Pausa</b>", "<b>Reintentar</b>" },
        { "en", "Tap to start", "<b>Paused</b>", "<b>Retry</b>" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_switch_relabels_the_whole_built_ui_at_once(string language, string start, string paused, string retry)
    {
        var game = new GameSession();
        game.Boot();
        var texts = GameTexts.Of(game.World.Runtime);
        // Proves that the run starts in English, so the German and Spanish captions below can only
        // come from the switch.
        Assert.Equal("Tap to start", Caption("Start Hint"));

        Assert.True(texts.SetLanguage(language));

        Assert.Equal((start, paused, retry), (Caption("Start Hint"), PauseTitle(), Caption("Lose Button")));
        Assert.All(TranslatedLabels(game), shown => Assert.Equal(Expected(texts, shown.Translated), shown.Label.Text));
        Assert.Equal(language, game.World.Preferences.GetString(GameTexts.LANGUAGE_PREFS_KEY));

        // Single makes the lookup fail if no label, or more than one, sits under a parent of that
        // name.
        string Caption(string parent) => game.World.Runtime.FindAll<RichTextLabel>(includeInactive: true)
            .Single(l => l.Transform.Parent?.SceneObject.Name == parent).Text;

        // The shop's card has a title too.
        string PauseTitle() => game.World.Runtime.FindAll<RichTextLabel>(includeInactive: true)
            .Single(l => l.SceneObject.Name == "Title" && l.Transform.Parent?.Parent?.SceneObject.Name == "Pause").Text;
    }

    [Fact]
    public void The_result_card_follows_a_switch_while_it_shows_its_level_and_status()
    {
        var game = new GameSession();
        game.Boot();
        var texts = GameTexts.Of(game.World.Runtime);
        // The card is first filled in German and then switched to Spanish while it shows, so its
        // lines must be rebuilt with the level number rather than left as text.
        texts.SetLanguage("de");
        game.LevelManager.StartLevel();
        game.LevelManager.WinLevel();
        game.World.Step(CardFrames);
        Assert.Equal(("Level 1", "GESCHAFFT!"), (game.Ui.LevelLine, game.Ui.StatusLine));

        texts.SetLanguage("es");

        Assert.Equal(("Nivel 1", "¡SUPERADO!"), (game.Ui.LevelLine, game.Ui.StatusLine));
        Assert.Equal("100%", game.Ui.Percentage);
    }

    [Fact]
    public void A_label_hidden_during_the_switch_shows_the_new_language_when_it_shows_again()
    {
        var game = new GameSession();
        game.Boot();
        var title = game.World.Runtime.FindAll<TranslatedLabel>().Single(t => t.Key == TextKeys.PauseTitle);
        title.SceneObject.SetActive(false);

        // The switch reaches the title while its object is inactive. Switching the object on must
        // bring the text up to date at once, as no frame follows.
        GameTexts.Of(game.World.Runtime).SetLanguage("es");
        title.SceneObject.SetActive(true);

        Assert.Equal("<b>Pausa</b>", title.GetComponent<RichTextLabel>()!.Text);
    }

    private static IEnumerable<(TranslatedLabel Translated, RichTextLabel Label)> TranslatedLabels(GameSession game) =>
        game.World.Runtime.FindAll<TranslatedLabel>(includeInactive: true).Select(t => (t, t.GetComponent<RichTextLabel>()!));

    /// <summary>
    /// A label with a number is expected to have it filled in: 7 in "Level {0}" reads "Level 7".
    /// Without one the plain text is expected.
    /// </summary>
    private static string Expected(GameTexts texts, TranslatedLabel label) =>
        label.Number is { } number ? texts.Format(label.Key, number) : texts.Get(label.Key);
}
