/*
 * Drives a skins manager inside a loaded main scene and reads back what it raised. SkinsWorld
 * builds the scene, paints skin i with red i / 10 and logs each blend and each change as text, so
 * most tests load, clear the log of the start-up change, act, and compare the log or the active
 * skin. Loading starts the manager, which already picks the level's skin, so a test that forgets
 * to clear also sees those events. Blends advance only as the world is stepped, apart from the
 * first step, which runs inside the call that changes the skin.
 */
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>
/// The skins manager in the main scene: the level's skin when it starts, a change on every
/// level change, and blends that yield one skin a frame, heard before the change itself.
/// Events are logged as "Lerp t" (the blend between shades 0 and 1) and "Active position".
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SkinsManagerTests : ProcessStaticsTest
{
    private readonly SkinsWorld _skins = new();

    [Fact]
    public void The_first_change_without_an_active_skin_makes_the_levels_skin_active_without_a_blend()
    {
        // Level 5 with two levels per skin falls in the third run, (5 - 1) / 2 = 2, so the last of
        // the three skins is expected.
        _skins.Load(skins: 3, lerpTime: 0.5f, levelsPerSkin: 2, level: 5);

        Assert.Equal(["Active 2"], _skins.Events);
        Assert.Same(_skins.Manager.Skins[2], _skins.Manager.ActiveSkin);
        Assert.Null(_skins.Manager.LerpingSkin);
        Assert.Same(_skins.Manager, SkinsManager.Instance);
    }

    [Fact]
    public void A_designer_set_active_skin_is_blended_from_at_start()
    {
        // The skin is assigned while the scene is being built, so the start finds something to
        // blend from. Level 2 chooses position 1, and with no blend time the blend is the single
        // step at its end.
        _skins.Load(skins: 2, level: 2, setUp: manager => manager.activeSkin = manager.Skins[0]);

        Assert.Equal(["Lerp 1", "Active 1"], _skins.Events);
    }

    [Fact]
    public void Every_level_change_changes_the_skin_even_when_the_position_stays()
    {
        _skins.Load(skins: 2, levelsPerSkin: 2);
        _skins.ClearEvents();

        // Level 2 still belongs to position 0, which is active already, yet it must raise a blend
        // and a change; level 3 moves on to position 1.
        _skins.Main.LevelManager.Level = 2;
        _skins.Main.LevelManager.Level = 3;

        Assert.Equal(["Lerp 0", "Active 0", "Lerp 1", "Active 1"], _skins.Events);
    }

    [Fact]
    public void With_no_blend_time_a_change_yields_one_blend_at_its_end_then_the_change()
    {
        _skins.Load(skins: 2);
        _skins.ClearEvents();

        _skins.Manager.ChangeSkin(1);
        _skins.World.Step(5);

        Assert.Equal(["Lerp 1", "Active 1"], _skins.Events);
        // The blended skin is a separate object that stays available after the blend, so colours
        // are compared here and not references.
        Assert.Equal(_skins.Manager.ActiveSkin!.Colors[0].Color, _skins.Manager.LerpingSkin!.Colors[0].Color);
    }

    [Fact]
    public void A_blend_steps_once_a_frame_by_the_frame_time_over_the_blend_time_and_ends_at_the_new_skin()
    {
        _skins.Load(skins: 2, lerpTime: 0.5f);
        _skins.ClearEvents();

        _skins.Manager.ChangeSkin(1);
        // No frame has passed yet: the step at zero and the change itself both happen within the
        // call, and the remaining steps follow frame by frame.
        Assert.Equal(["Lerp 0", "Active 1"], _skins.Events);
        _skins.World.Step(40, seconds: 0.02f);

        var steps = _skins.Events.Where(e => e.StartsWith("Lerp", StringComparison.Ordinal)).ToList();
        // Each frame adds 0.02 / 0.5 = 0.04, so 25 frames follow the step at zero, 26 steps in
        // all. Summing floats may end just short of the blend time, which costs one more frame,
        // hence 27.
        Assert.InRange(steps.Count, 26, 27);
        Assert.Equal(["Lerp 0", "Lerp 0.04", "Lerp 0.08", "Lerp 0.12"], steps.Take(4));
        Assert.Equal("Lerp 1", steps[^1]);
        Assert.Single(_skins.Events, e => e.StartsWith("Active", StringComparison.Ordinal));
    }

    [Fact]
    public void A_change_during_a_blend_starts_over_from_the_skin_active_just_before_it()
    {
        _skins.Load(skins: 3, lerpTime: 1f);
        _skins.Manager.ChangeSkin(1);
        _skins.World.Step(10, seconds: 0.05f);
        _skins.ClearEvents();

        // Ten frames of 0.05 s leave the first blend half done, at a red of about half a shade.
        // Skin 1 is nevertheless the active one, so the new blend must begin at 1 and not at 0.5.
        _skins.Manager.ChangeSkin(2);
        _skins.World.Step(30, seconds: 0.05f);

        // Shade 1 to shade 2: the red runs from 1 to 2 tenths, never back through the half-done blend.
        Assert.Equal(["Lerp 1", "Active 2", "Lerp 1.05"], _skins.Events.Take(3));
        Assert.Equal("Lerp 2", _skins.Events[^1]);
        // One step at zero and twenty of 0.05 fill the second; steps left over from the first
        // blend would raise the count.
        Assert.Equal(21, _skins.Events.Count(e => e.StartsWith("Lerp", StringComparison.Ordinal)));
    }

    [Fact]
    public void Stepping_through_the_list_wraps_at_both_ends()
    {
        _skins.Load(skins: 4);

        // Loading at level 1 leaves position 0 chosen, so one step back has to wrap to the last of
        // the four skins.
        _skins.Manager.ChangeSkin(SkinsManager.SkinChangeProcessType.Decremental);
        Assert.Same(_skins.Manager.Skins[3], _skins.Manager.ActiveSkin);

        _skins.Manager.ChangeSkin(SkinsManager.SkinChangeProcessType.Incremental);
        Assert.Same(_skins.Manager.Skins[0], _skins.Manager.ActiveSkin);

        // Position 7 is beyond the list of four. The step after it must land on 0, as 8 mod 4
        // does.
        _skins.Manager.ChangeSkin(7);
        _skins.Manager.ChangeSkin(SkinsManager.SkinChangeProcessType.Incremental);
        Assert.Same(_skins.Manager.Skins[0], _skins.Manager.ActiveSkin);
    }

    [Fact]
    public void A_random_change_makes_a_skin_of_the_list_active()
    {
        _skins.Load(skins: 3);
        _skins.ClearEvents();

        _skins.Manager.ChangeSkin(SkinsManager.SkinChangeProcessType.Random);

        Assert.Contains(_skins.Manager.ActiveSkin!, _skins.Manager.Skins);
        // One blend at its end and one change, since the default blend time is zero. Which skin
        // was drawn is left open, so the test does not depend on the random sequence.
        Assert.Equal(2, _skins.Events.Count);
    }

    [Fact]
    public void A_negative_position_is_refused_and_changes_nothing()
    {
        _skins.Load(skins: 3);
        _skins.Manager.ChangeSkin(1);
        _skins.ClearEvents();

        Assert.Throws<ArgumentOutOfRangeException>(() => _skins.Manager.ChangeSkin(-1));
        // Stepping on from the refused change reaches 2, which proves that the chosen position was
        // still 1.
        _skins.Manager.ChangeSkin(SkinsManager.SkinChangeProcessType.Incremental);

        Assert.Same(_skins.Manager.Skins[2], _skins.Manager.ActiveSkin);
    }

    [Fact]
    public void A_change_to_a_given_skin_keeps_the_position_last_chosen()
    {
        _skins.Load(skins: 3);
        _skins.Manager.ChangeSkin(1);

        // Skin 0 becomes active but the position stays 1, so the next increment gives 2; had the
        // position followed the skin, it would give 1.
        _skins.Manager.ChangeSkin(_skins.Manager.Skins[0]);
        _skins.Manager.ChangeSkin(SkinsManager.SkinChangeProcessType.Incremental);

        Assert.Same(_skins.Manager.Skins[2], _skins.Manager.ActiveSkin);
    }

    [Fact]
    public void A_new_list_makes_its_first_skin_active_at_once()
    {
        _skins.Load(skins: 2, lerpTime: 1f);
        var list = SkinsWorld.Shades(3);

        _skins.Manager.Skins = list;

        Assert.Same(list, _skins.Manager.Skins);
        Assert.Same(list[0], _skins.Manager.ActiveSkin);
    }

    [Fact]
    public void Without_skins_the_manager_neither_changes_nor_follows_the_level()
    {
        _skins.Load(skins: 0);

        _skins.Main.LevelManager.Level = 3;

        Assert.Empty(_skins.Events);
        Assert.Null(_skins.Manager.ActiveSkin);
    }

    [Fact]
    public void A_destroyed_manager_no_longer_follows_the_level()
    {
        _skins.Load(skins: 2);
        _skins.World.Runtime.Destroy(_skins.Manager.SceneObject);
        _skins.World.Step();
        // Cleared after the destruction, so that only a reaction to the level change below could
        // fill the log.
        _skins.ClearEvents();

        _skins.Main.LevelManager.Level = 2;

        Assert.Empty(_skins.Events);
        Assert.Empty(_skins.World.Errors);
    }

    [Fact]
    public void A_skin_made_while_a_manager_is_registered_is_filled_from_its_catalogue()
    {
        // No manager has been loaded at this point, so the new skin has no catalogue to take tags
        // from. After the load it gets an entry for each of the catalogue's two colours and one
        // gradient.
        Assert.Empty(new Skin().Colors);
        _skins.Load(skins: 1);

        var skin = new Skin();

        Assert.Equal(["C0", "C1"], skin.Colors.Select(c => c.SkinTag.Name));
        Assert.Equal("G0", Assert.Single(skin.Gradients).SkinTag.Name);
    }
}
