/*
 * Checks how a level number is turned into a position in the skin list, using managers built by
 * the helper at the end with no scene around them. Each theory row pairs levels with expected
 * positions and asks the manager for the index and for the skin, so the two lookups cannot drift
 * apart. The two facts cover an empty list and a run length that is stored later.
 */
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>Which position a level takes: runs of levels per skin, wrapping around the list.</summary>
public sealed class SkinsManagerChoiceTests
{
    [Theory]
    [InlineData(3, 1, new[] { 1, 2, 3, 4 }, new[] { 0, 1, 2, 0 })]
    [InlineData(3, 2, new[] { 1, 2, 3, 4, 5, 6, 7 }, new[] { 0, 0, 1, 1, 2, 2, 0 })]
    [InlineData(4, 3, new[] { 1, 3, 4, 6, 10, 12, 13 }, new[] { 0, 0, 1, 1, 3, 3, 0 })]
    [InlineData(1, 1, new[] { 1, 50 }, new[] { 0, 0 })]
    [InlineData(3, 0, new[] { 1, 5, 9 }, new[] { 0, 0, 0 })]
    [InlineData(3, -2, new[] { 1, 5 }, new[] { 0, 0 })]
    [InlineData(3, 1, new[] { 0, -4 }, new[] { 0, 0 })]
    public void A_level_takes_the_skin_of_its_run_of_levels(int skins, int levelsPerSkin, int[] levels, int[] positions)
    {
        var manager = Manager(skins, levelsPerSkin);

        for (var i = 0; i < levels.Length; i++)
        {
            // The expected positions follow (level - 1) / levelsPerSkin, wrapped by the skin
            // count: with 4 skins and runs of 3, level 10 gives 3, and level 13 gives 4, which
            // wraps to 0. Run lengths and levels of zero or less give position 0.
            Assert.Equal(positions[i], manager.GetSkinIndexForLevel(levels[i]));
            Assert.Same(manager.Skins[positions[i]], manager.GetSkinForLevel(levels[i]));
        }
    }

    [Fact]
    public void Without_skins_there_is_no_skin_for_a_level_and_no_change_happens()
    {
        var manager = Manager(0, 1);

        Assert.Throws<InvalidOperationException>(() => manager.GetSkinForLevel(1));
        manager.ChangeSkin(2);
        manager.ChangeSkin(SkinsManager.SkinChangeProcessType.Incremental);
        manager.ChangeSkin(SkinsManager.SkinChangeProcessType.Random);

        Assert.Null(manager.ActiveSkin);
    }

    [Fact]
    public void Storing_levels_per_skin_changes_the_choice_but_not_the_active_skin()
    {
        var manager = Manager(3, 1);
        manager.ChangeSkin(1);

        manager.LevelsPerSkin = 2;

        Assert.Same(manager.Skins[1], manager.ActiveSkin);
        // With runs of one level, level 2 would be position 1; with runs of two it shares position
        // 0 with level 1.
        Assert.Equal(0, manager.GetSkinIndexForLevel(2));
    }

    private static SkinsManager Manager(int skins, int levelsPerSkin)
    {
        var list = new List<Skin>();
        for (var i = 0; i < skins; i++)
        {
            list.Add(SkinSamples.WithColors(1, new Color(i, 0f, 0f)));
        }

        return new SkinsManager { skins = list, levelsPerSkin = levelsPerSkin };
    }
}
