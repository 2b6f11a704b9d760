/*
 * Checks the red flash and the heavy camera shake of a lost level, and that the flash covers the
 * screen. The loss is forced through StopMoveLose, with or without an obstacle, and the alpha of
 * the flash is then sampled as time is stepped.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Gameplay.Rocket;

/// <summary>A loss stings: the screen flashes red and fades within half a second, and the camera shakes, whatever ended the level.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LossFeedbackTests : ProcessStaticsTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loss_flashes_the_screen_red_and_shakes_the_camera(bool byObstacle)
    {
        var level = new PlayableLevel([LastHitTests.Parked(6f)]);
        level.Launch();
        level.Seconds(1f);
        var flash = level.World.Runtime.FindFirst<ScreenFlash>()!.Image;
        Assert.Equal(0f, flash.Color.A);
        // Firing the rocket has already shaken the camera, so only shakes after this count belong
        // to the loss.
        var shakes = level.Shakes.Count;

        level.Player.StopMoveLose(byObstacle ? new SceneObject("Wall") : null);

        // No frame has been stepped since the loss, so the colour must be set within the call
        // itself.
        Assert.Equal(PlayerComponents.LossFlashColor, flash.Color);
        Assert.True(flash.Color.R > 3f * flash.Color.G, "the flash is not red");
        Assert.False(flash.RaycastTarget);
        Assert.Contains(EffectsManager.CameraImpulseType.Heavy, level.Shakes.Skip(shakes));
        level.Seconds(0.2f);
        // After 0.2 seconds the flash must be partly faded, neither gone nor at full strength; at
        // 0.45 seconds in all it must be gone.
        Assert.InRange(flash.Color.A, 0.01f, PlayerComponents.LossFlashColor.A - 0.01f);
        level.Seconds(0.25f);
        Assert.Equal(0f, flash.Color.A);
    }

    [Fact]
    public void The_flash_covers_the_whole_screen_over_the_hud()
    {
        var level = new PlayableLevel();
        var flash = level.World.Runtime.FindFirst<ScreenFlash>()!.Image;
        var rect = flash.GetComponent<Aerowatch.Engine.Ui.UiRect>()!.ScreenRect;

        Assert.Equal((0f, 0f), (rect.X, rect.Y));
        Assert.Equal((level.World.Runtime.Input.ScreenWidth, level.World.Runtime.Input.ScreenHeight), ((int)rect.Width, (int)rect.Height));
        Assert.True(flash.Transform.IsChildOf(level.Main.Ui.PopUpContainer.Transform));
    }
}
