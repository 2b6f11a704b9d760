/*
 * Deals hits by hand to parked aircraft and reads the texts that pop up and the streak that the
 * player counts. Each test launches the rocket, waits half a second, then calls OnEnemyHit with
 * chosen gaps between the calls. New pop-ups are found by comparing the pop-up container before
 * and after a hit, because earlier ones may still be showing.
 */
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Gameplay.Rocket;

/// <summary>Every hit shows its reward over the aircraft; hits close together earn a word of praise, hits far apart do not.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class HitStreakTests : ProcessStaticsTest
{
    /// <summary>
    /// Seconds between hits, then all texts in the order they appear. The first hit shows only its
    /// reward, and the second and third add a word if they come soon enough. The rows at 1.4 and
    /// 1.7 enclose the limit, so moving it outside that range breaks one of them.
    /// </summary>
    public static TheoryData<float, string[]> Streaks => new()
    {
        { 0.5f, ["+5", "+5", "Double!", "+5", "Triple!"] },
        { 1.4f, ["+5", "+5", "Double!", "+5", "Triple!"] },
        { 1.7f, ["+5", "+5", "+5"] },
        { 3f, ["+5", "+5", "+5"] },
    };

    [Theory]
    [MemberData(nameof(Streaks))]
    public void Hits_close_together_earn_a_word_and_hits_far_apart_do_not(float secondsApart, string[] shown)
    {
        var level = new PlayableLevel([LastHitTests.Parked(-8f), LastHitTests.Parked(0.5f), LastHitTests.Parked(8f)]);
        level.Launch();
        level.Seconds(0.5f);
        var texts = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            if (i > 0)
            {
                level.Seconds(secondsApart);
            }

            // Taken right before the hit, with no frame stepped until the second look, so whatever
            // is new was made by the hit itself.
            var before = PopUps(level).ToHashSet();
            level.Player.OnEnemyHit(level.Aircraft[i]);
            texts.AddRange(PopUps(level).Where(p => !before.Contains(p)).Select(p => p.TextField!.Text));
        }

        Assert.Equal(shown, texts);
    }

    [Fact]
    public void The_words_of_praise_are_in_the_players_language()
    {
        var level = new PlayableLevel([LastHitTests.Parked(-8f), LastHitTests.Parked(0.5f), LastHitTests.Parked(8f)]);
        // The texts are loaded and switched to Spanish before any hit. The rewards stay "+5" and
        // only the words change.
        var texts = GameTexts.Of(level.Player.Runtime);
        texts.Load(new Aerowatch.Engine.Content.ContentCatalog(ShippedContent.Folder), new Aerowatch.Engine.Storage.MemoryPreferenceStore(), new Aerowatch.Engine.Diagnostics.Log());
        texts.SetLanguage("es");
        level.Launch();
        level.Seconds(0.5f);

        var words = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var before = PopUps(level).ToHashSet();
            level.Player.OnEnemyHit(level.Aircraft[i]);
            words.AddRange(PopUps(level).Where(p => !before.Contains(p)).Select(p => p.TextField!.Text));
            level.Seconds(0.5f);
        }

        Assert.Equal(["+5", "+5", "¡Doble!", "+5", "¡Triple!"], words);
    }

    [Fact]
    public void A_pause_between_two_hits_does_not_stretch_the_streak()
    {
        var level = new PlayableLevel([LastHitTests.Parked(-8f), LastHitTests.Parked(8f)]);
        level.Launch();
        level.Seconds(0.5f);
        level.Player.OnEnemyHit(level.Aircraft[0]);
        level.Seconds(0.5f);
        level.Levels.PauseLevel();
        // Play time between the hits is 0.5 + 0.5 = 1 second, short enough for a streak. With the
        // pause counted it would be 6 seconds and the streak would not reach 2.
        level.Seconds(5f);
        level.Levels.ResumeLevel();
        level.Seconds(0.5f);

        level.Player.OnEnemyHit(level.Aircraft[1]);

        Assert.Equal(2, level.Player.HitFeedback.Streak);
    }

    private static List<TextPopUp> PopUps(PlayableLevel level) => level.Main.Ui.PopUpContainer.SceneObject.GetComponentsInChildren<TextPopUp>();
}
