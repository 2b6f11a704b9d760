/*
 * Runs a score panel, built with two labels on its own canvas, against the main scene's score
 * manager. Load creates the panel while the scene is being built, lets the test adjust it, and
 * keeps the manager; the tests then set Score and read both labels. With counting on, the labels
 * need Settle, or single half-length steps when the state in between matters. With counting off,
 * they are read straight after the change. Preferences have to be set before Load for the best
 * score to start from them.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Ui.Hud;

/// <summary>
/// The score panel's two labels, counting towards the score manager's numbers in 0.3 s. The panel
/// sits ahead of the managers, so it is enabled before the score manager wakes.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ScorePanelTests : ProcessStaticsTest
{
    /// <summary>
    /// Half of the 0.3 s count, so one step lands in the middle and two finish it.
    /// </summary>
    private const float CountStep = 0.15f;

    private readonly GameWorld _world = new();
    private ScorePanel? _panel;
    private ScoreManager? _score;

    private string ScoreShown => _panel!.ScoreText!.Text;

    private string BestShown => _panel!.BestScoreText!.Text;

    [Fact]
    public void With_the_default_formats_a_score_of_12_and_a_best_score_of_30_read_12_and_Best_30()
    {
        _world.Preferences.SetInt("BestScore", 30);
        Load();

        _score!.Score = 12;
        Settle();

        Assert.Equal("12", ScoreShown);
        Assert.Equal("Best: 30", BestShown);
    }

    [Fact]
    public void A_reset_after_a_loss_counts_the_score_down_to_zero_within_the_count_and_leaves_the_best_score()
    {
        _world.Preferences.SetInt("BestScore", 30);
        Load();
        _score!.Score = 12;
        Settle();

        _score.Score = 0;
        _world.Step(1, CountStep);
        // Only a range is asserted, strictly between the old 12 and the new 0, so the test holds
        // whatever the easing of the count.
        var halfway = int.Parse(ScoreShown, System.Globalization.CultureInfo.InvariantCulture);
        _world.Step(1, CountStep);

        Assert.InRange(halfway, 1, 11);
        Assert.Equal("0", ScoreShown);
        Assert.Equal("Best: 30", BestShown);
    }

    [Fact]
    public void A_change_while_counting_counts_afresh_from_the_number_shown()
    {
        Load();
        _score!.Score = 100;
        _world.Step(1, CountStep);
        var shown = int.Parse(ScoreShown, System.Globalization.CultureInfo.InvariantCulture);

        // The target is the number already on the label, so a fresh count has nowhere to move. A
        // count still heading for 100, or one restarted from 100, would show another number after
        // the half step.
        _score.Score = shown;
        _world.Step(1, CountStep);

        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), ScoreShown);
        // The lower score leaves the best score at 100, and its own count, begun two steps
        // earlier, is now complete.
        Assert.Equal("Best: 100", BestShown);
    }

    [Fact]
    public void Without_counting_every_change_of_either_number_rewrites_both_labels_at_once()
    {
        Load(panel =>
        {
            panel.tweenScore = false;
            panel.ScoreTextFormat = "Score {0}";
        });
        _score!.Score = 5;
        Assert.Equal(("Score 5", "Best: 5"), (ScoreShown, BestShown));

        // Overwritten by hand because the best score does not change below; only a rewrite of both
        // labels can bring "Best: 5" back.
        _panel!.ScoreText!.Text = "stale";
        _panel.BestScoreText!.Text = "stale";
        _score.Score = 2;

        Assert.Equal(("Score 2", "Best: 5"), (ScoreShown, BestShown));
    }

    // With the best score not followed its label stays as the scene left it, unless the score's jump writes both.
    [Theory]
    [InlineData(true, "left alone")]
    [InlineData(false, "Best: 50")]
    public void A_panel_that_does_not_follow_the_best_score_writes_its_label_only_when_jumping(bool tweenScore, string expected)
    {
        // The label is given its own text during set-up, so that the assertion can tell a label
        // never written from one written with a number.
        Load(panel =>
        {
            panel.updateBestScore = false;
            panel.tweenScore = tweenScore;
            panel.BestScoreText!.Text = "left alone";
        });

        _score!.Score = 50;
        Settle();

        Assert.Equal("50", ScoreShown);
        Assert.Equal(expected, BestShown);
    }

    [Fact]
    public void A_format_that_asks_for_more_than_the_one_number_is_named()
    {
        Load(panel => panel.ScoreTextFormat = "{0} of {1}");

        // The error is expected from loading alone, as no score is set in this test.
        Assert.Contains(_world.Errors, e => e.Contains("The ScoreTextFormat \"{0} of {1}\" of ScorePanel on 'Score Panel' asks for more than the one number", StringComparison.Ordinal));
    }

    private void Load(Action<ScorePanel>? configure = null)
    {
        var main = _world.LoadMain(content: scene =>
        {
            var canvas = scene.CreateObject("Score Canvas").AddComponent<Canvas>();
            // The labels are siblings of the panel under the canvas and reach it by assignment,
            // before the test's own settings are applied.
            _panel = new SceneObject("Score Panel", canvas.Transform).AddComponent(new ScorePanel
            {
                ScoreText = new SceneObject("Score", canvas.Transform).AddComponent<RichTextLabel>(),
                BestScoreText = new SceneObject("Best Score", canvas.Transform).AddComponent<RichTextLabel>(),
            });
            configure?.Invoke(_panel);
        });
        _score = main.Hub.ScoreManager;
    }

    private void Settle() => _world.Step(2, CountStep);
}
