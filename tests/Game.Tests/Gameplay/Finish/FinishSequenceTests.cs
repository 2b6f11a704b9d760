/*
 * Activates the finish in FinishArea's small level and reads the animators, colliders, camera rig
 * and win effect. Animator parameters and triggers are checked straight after activation, the
 * shown camera and the animation states after the world has stepped. Expected random values come
 * from a replica of the shared generator, which must be taken just before the call that draws and
 * then read in the same order as that call draws. The two tests about collecting build their
 * objects without the level.
 */
using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Game.Tests.Gameplay.Finish;

/// <summary>The finish: its camera takes the view, living characters play the outcome, killed ones stay frozen.</summary>
public sealed class FinishSequenceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_finish_camera_takes_the_view_and_every_character_plays_the_outcome_in_the_variant_drawn_for_it(bool isWin)
    {
        var area = new FinishArea(characterCount: 6);
        // Lets the rig settle on the flight view first, so the later switch to the finish camera
        // is a real change.
        area.World.Step();
        Assert.Same(area.FlightView, area.Rig.Shown);

        // The replica has its own copy of the state, so drawing from it does not advance the
        // shared generator. Any draw between this line and the activation would put the two out of
        // step.
        var replica = area.RandomReplica();
        area.Finish.ActivateFinishCamera(isWin);

        // Above the flight view's priority of 10, which is what lets the finish camera win the
        // rig.
        Assert.Equal(20, area.Finish.FinishCamera.Priority);
        var variants = new int[area.Characters.Count];
        for (var i = 0; i < variants.Length; i++)
        {
            // Drawn from the shared generator, character by character in list order.
            variants[i] = replica.Range(0, 2);
            var animator = FinishArea.AnimatorOf(area.Characters[i]);
            Assert.Equal(variants[i], animator.GetInt("AnimVariant"));
            Assert.Equal(isWin, animator.GetBool("IsWin"));
            Assert.True(animator.IsTriggerSet("Activate"));
            Assert.False(FinishArea.ColliderOf(area.Characters[i]).Enabled);
        }

        // In this step the animators leave idle for the finish state and use up the trigger, which
        // is why it is set before the step and clear after it.
        area.World.Step();

        Assert.Same(area.Finish.FinishCamera, area.Rig.Shown);
        for (var i = 0; i < variants.Length; i++)
        {
            var animator = FinishArea.AnimatorOf(area.Characters[i]);
            Assert.Equal(FinishCharacterAnimations.FinishState(isWin, variants[i]), animator.CurrentState!.Name);
            Assert.False(animator.IsTriggerSet("Activate"));
        }
    }

    [Fact]
    public void Characters_killed_by_the_blast_keep_their_frozen_pose_and_draw_no_variant_while_the_others_play_the_loss()
    {
        var area = new FinishArea(characterCount: 4);
        area.World.Step(30);

        // A blast around the first two characters, spaced two units apart.
        area.Blast(new Vector3(FinishArea.CHARACTER_SPACING / 2f, 1f, 0f), range: 1.5f);
        var killed = area.Characters.Take(2).ToArray();
        var living = area.Characters.Skip(2).ToArray();
        Assert.All(killed, character => Assert.True(character.IsDeath));
        Assert.All(living, character => Assert.False(character.IsDeath));
        // ToArray reads the rotations now. A lazy query would read them after the 40 frames below
        // and compare each pose with itself.
        var frozenSpines = killed.Select(SpineRotation).ToArray();

        var replica = area.RandomReplica();
        area.Finish.ActivateFinishCamera(false);
        area.World.Step(40);

        foreach (var (character, spine) in killed.Zip(frozenSpines))
        {
            var animator = FinishArea.AnimatorOf(character);
            Assert.False(animator.Enabled);
            Assert.False(FinishArea.ColliderOf(character).Enabled);
            Assert.False(animator.IsTriggerSet("Activate"));
            Assert.Equal(FinishCharacterAnimations.IDLE_STATE, animator.CurrentState!.Name);
            Assert.Equal(spine, SpineRotation(character));
        }

        foreach (var character in living)
        {
            // The replica is drawn for living characters only, so the first draw belongs to the
            // third character. Had the killed ones drawn too, the expected variants would be
            // shifted by two.
            Assert.Equal(FinishCharacterAnimations.FinishState(false, replica.Range(0, 2)), FinishArea.AnimatorOf(character).CurrentState!.Name);
        }
    }

    [Fact]
    public void A_second_finish_sets_the_trigger_again_on_every_living_character_and_draws_new_variants()
    {
        var area = new FinishArea(characterCount: 6);
        // A killed character in the middle of the list shows that it is skipped without a draw:
        // otherwise the ones after it would get the wrong variants.
        area.Finish.FinishCharacters[3].Kill();
        area.Finish.ActivateFinishCamera(true);
        // Uses up the first trigger, so one found set further down must come from the second
        // activation.
        area.World.Step();

        var replica = area.RandomReplica();
        area.Finish.ActivateFinishCamera(true);

        foreach (var character in area.Characters)
        {
            var animator = FinishArea.AnimatorOf(character);
            Assert.Equal(!character.IsDeath, animator.IsTriggerSet("Activate"));
            if (!character.IsDeath)
            {
                Assert.Equal(replica.Range(0, 2), animator.GetInt("AnimVariant"));
            }
        }

        // Once the first crossfade is over a new variant takes over; the same one carries on playing.
        area.World.Step(30);
        foreach (var character in area.Characters.Where(c => !c.IsDeath))
        {
            var animator = FinishArea.AnimatorOf(character);
            // The variant was compared with the replica above, so it can serve here as the
            // expected value. If the second draw repeated the first, the state name is simply
            // unchanged.
            Assert.Equal(FinishCharacterAnimations.FinishState(true, animator.GetInt("AnimVariant")), animator.CurrentState!.Name);
        }
    }

    [Fact]
    public void Each_enabling_gives_a_character_a_new_speed_multiplier_between_half_and_one_and_a_half()
    {
        var area = new FinishArea(characterCount: 8);
        var speeds = area.Characters.Select(c => FinishArea.AnimatorOf(c).GetFloat("SpeedMultiplier")).ToArray();
        Assert.All(speeds, speed => Assert.InRange(speed, 0.5f, 1.5f));
        Assert.True(speeds.Distinct().Count() > 1, "Every character idles at the same pace.");

        var character = area.Characters[0];
        character.SceneObject.SetActive(false);
        // Taken while the character is inactive, so the next draw is the one its enabling makes.
        var replica = area.RandomReplica();
        character.SceneObject.SetActive(true);

        Assert.Equal(replica.Range(0.5f, 1.5f), FinishArea.AnimatorOf(character).GetFloat("SpeedMultiplier"));
    }

    [Fact]
    public void The_win_effect_plays_only_when_asked()
    {
        var area = new FinishArea();
        area.Finish.ActivateFinishCamera(true);
        area.World.Step();
        // The effect is built with PlayOnEnable off, so this shows that even a won finish does not
        // start it.
        Assert.False(area.WinFX.IsPlaying);

        area.Finish.ActivateWinFX();

        Assert.True(area.WinFX.IsPlaying);
    }

    [Fact]
    public void Collecting_takes_every_character_on_the_area_and_below_it_in_hierarchy_order_inactive_ones_too()
    {
        var machine = FinishCharacterAnimations.CreateStateMachine();
        var area = new SceneObject("Finish");
        var first = FinishArea.AddCharacter(area, "First", Vector3.Zero, machine);
        // The group becomes the area's second child before its character is added. The expected
        // order is therefore depth first; going level by level would put this character last.
        var inGroup = FinishArea.AddCharacter(new SceneObject("Group", area.Transform), "In group", Vector3.Zero, machine);
        var hidden = FinishArea.AddCharacter(area, "Hidden", Vector3.Zero, machine);
        hidden.SceneObject.SetActive(false);
        var last = FinishArea.AddCharacter(area, "Last", Vector3.Zero, machine);
        var finish = area.AddComponent<FinishBehaviour>();

        finish.CollectComponents();

        Assert.Equal([first, inGroup, hidden, last], finish.FinishCharacters);
    }

    [Fact]
    public void A_character_built_without_collecting_its_parts_says_so_when_it_is_enabled()
    {
        var world = new Fixtures.GameWorld();
        // The load itself does not throw: the failure on enabling ends up in the world's error
        // list, and the message must name both the object and the call that was left out.
        world.Load(0, "Finish", scene => scene.CreateObject("Uncollected").AddComponent<FinishCharacterBehaviour>());

        Assert.Contains(world.Errors, e => e.Contains("'Uncollected'", StringComparison.Ordinal) && e.Contains("CollectComponents", StringComparison.Ordinal));
    }

    private static Quaternion SpineRotation(FinishCharacterBehaviour character) =>
        FinishArea.Node(character, HumanoidFigure.Spine).LocalRotation;
}
