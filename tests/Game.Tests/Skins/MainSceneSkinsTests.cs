/*
 * Runs the shipped main scene in two ways: through a full game boot, and built straight into a
 * bare world where the test drives the level number and the frames. Both tests reach the manager
 * through the static SkinsManager.Instance, so they need a scene loaded first.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>The game as it ships holds one skins manager with the shipped skins, which follows the level number and blends between levels.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class MainSceneSkinsTests : ProcessStaticsTest
{
    [Fact]
    public void The_booted_game_shows_the_first_levels_skin_and_keeps_the_shipped_skins_as_defaults()
    {
        var game = new GameSession();
        game.Boot();

        var manager = SkinsManager.Instance!;
        Assert.Equal("Meadow", manager.ActiveSkin!.Name);
        Assert.Equal(manager.Skins.Count, game.World.Preferences.GetInt("DefaultSkinCount"));
        Assert.False(game.World.Preferences.HasKey("SkinCount"));
        Assert.Empty(game.World.Errors);
    }

    [Fact]
    public void The_next_level_number_blends_to_the_next_skin_over_the_shipped_blend_time()
    {
        var world = new GameWorld();
        var skins = SkinsContent.Read(new ContentCatalog(ShippedContent.Folder));
        MainSceneObjects? main = null;
        world.Load(MainSceneBuilder.BuildIndex, MainSceneBuilder.SceneName, scene => main = MainSceneBuilder.Build(scene, [], skins: skins), sharesBindings: true);
        var manager = SkinsManager.Instance!;
        var sky = new SkinTag("Sky", SkinTag.SkinTagType.Color);

        // Read before the level changes, because ActiveSkin is the next skin afterwards.
        var meadow = manager.ActiveSkin!.GetColor(sky);
        main!.LevelManager.Level = 2;
        world.Step();

        Assert.Equal("Desert", manager.ActiveSkin!.Name);
        // After one frame ActiveSkin is already the target, while LerpingSkin holds the colours in
        // between.
        var midway = manager.LerpingSkin!.GetColor(sky);
        Assert.NotEqual(meadow, midway);
        Assert.NotEqual(manager.ActiveSkin.GetColor(sky), midway);

        // Rounding up and adding a frame carries the run past the end of the blend: one lasting
        // 10.5 frames gets 12 steps.
        world.Step((int)MathF.Ceiling(skins.LerpTime / GameWorld.FrameSeconds) + 1);
        Assert.Equal(manager.ActiveSkin.GetColor(sky), manager.LerpingSkin!.GetColor(sky));
        Assert.Empty(world.Errors);
    }
}
