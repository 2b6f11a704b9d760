/*
 * Plays the shipped game through a session that boots it, taps buttons by name and steps frames,
 * then checks the shop from the player's side. Two tests cover opening and closing while the level
 * waits, two cover a refused and a successful purchase, and one measures the layout on several
 * screen sizes. The helpers at the end find the live shop objects, compare screen rectangles and
 * check what the level's rocket wears. Boot comes before any lookup, since the lookups search the
 * running scene.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Shop;

/// <summary>
/// The shop as a player meets it in the shipped game: opened from the ready screen without
/// starting the level, its refusals on screen, its purchases worn by the level's rocket at once
/// and through later levels and their skins, and its preview clear of its panel on every screen shape.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ShopScreenTests : ProcessStaticsTest
{
    private readonly GameSession _session = new();

    /// <summary>
    /// Width and height in pixels: three upright screens, one of them extra tall, and two that are
    /// wider than high.
    /// </summary>
    public static TheoryData<int, int> Screens => new() { { 1080, 1920 }, { 540, 960 }, { 540, 1200 }, { 1070, 700 }, { 1920, 1080 } };

    /// <summary>
    /// Looked up on each use, not kept in a field, because completing a level loads the next one
    /// and a held reference could belong to the old scene.
    /// </summary>
    private ShopPanel Panel => _session.World.Runtime.FindFirst<ShopPanel>()!;

    private ResourceController Coins => _session.World.Runtime.FindFirst<ResourceController>()!;

    private LevelManager.LevelStateType LevelState => _session.LevelManager.LevelState;

    [Fact]
    public void The_shop_button_opens_the_shop_and_no_press_while_it_is_open_starts_the_level()
    {
        _session.Boot();

        _session.Tap(_session.Ui.Button("Shop Button"));
        Assert.True(Panel.IsOpen);
        Assert.Equal(1f, _session.Ui.Alpha("Shop"));

        // The shipped looks fill exactly one page: no page to turn to.
        Assert.False(Panel.Ui.More.SceneObject.ActiveSelf);
        Assert.All(Panel.Ui.Tiles, tile => Assert.True(tile.Button.SceneObject.ActiveSelf));
        Assert.Equal(LevelManager.LevelStateType.NotPlaying, LevelState);

        // On the panel, on the preview above it, and where the start hint was.
        _session.TapCentre();
        _session.Tap(new Vector2(_session.World.Runtime.Input.ScreenWidth / 2f, _session.World.Runtime.Input.ScreenHeight * 0.7f));
        _session.Tap(new Vector2(_session.World.Runtime.Input.ScreenWidth / 2f, 40f));
        Assert.Equal(LevelManager.LevelStateType.NotPlaying, LevelState);

        _session.Tap(_session.Ui.Button("Close Button"));
        Assert.False(Panel.IsOpen);
        Assert.Equal(0f, _session.Ui.Alpha("Shop"));
        // What the shop hid must come back when it closes, or the ready screen would stay without
        // its own elements.
        Assert.All(Panel.HiddenWhileOpen, covered => Assert.True(covered.ActiveSelf));

        // The same tap that did nothing with the shop open now starts the level, which shows that
        // the earlier taps were really held back by the shop.
        _session.TapCentre();
        Assert.Equal(LevelManager.LevelStateType.Playing, LevelState);
        Assert.Empty(_session.World.Errors);
    }

    [Fact]
    public void Escape_closes_the_shop_and_leaves_the_level_waiting()
    {
        _session.Boot();
        _session.Tap(_session.Ui.Button("Shop Button"));

        // Escape must be used up by closing the shop; the level has to be still waiting
        // afterwards.
        _session.Press(Aerowatch.Engine.Input.Key.Escape);

        Assert.False(Panel.IsOpen);
        Assert.Equal(0f, _session.Ui.Alpha("Shop"));
        Assert.Equal(LevelManager.LevelStateType.NotPlaying, LevelState);
    }

    [Fact]
    public void A_look_the_balance_cannot_pay_is_refused_with_a_red_price_and_a_line_saying_why()
    {
        _session.Boot();
        _session.Tap(_session.Ui.Button("Shop Button"));
        var lava = Look("lava");

        // Button names count from one and the tile list from zero, so "Look 9" is Tiles[8].
        _session.Tap(_session.Ui.Button("Look 9"));
        Assert.Same(lava, Panel.Picked);
        // Compares references, which works because RocketLookMesh.For returns the same mesh again
        // for the same look.
        Assert.Same(RocketLookMesh.For(lava), Preview.Renderer.Mesh);
        _session.Tap(_session.Ui.Button("Buy Button"));

        Assert.Equal("Not enough coins", _session.Ui.Label("Shop Message"));
        Assert.Equal(UiPalette.Red, Panel.Ui.Tiles[8].Status.Color);
        // The expected text groups thousands the invariant way, so a price of 1500 would read
        // "1,500 coins" whatever the machine's culture.
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{lava.Price:N0} coins"), Panel.Ui.Tiles[8].Status.Text);
        // A new game starts with 50 coins, and both the balance and its label must still say so
        // after the refusal.
        Assert.Equal(50, Coins.Coins);
        Assert.Equal("50", _session.Ui.Coins);
        Assert.False(Shop.IsOwned(lava));
        Assert.Equal("classic", Shop.Worn.Id);
    }

    [Fact]
    public void A_bought_look_is_worn_by_the_waiting_rocket_at_once_and_by_the_next_level_through_its_skin()
    {
        _session.Boot();
        // Raised after booting, in place of the 50 a new game has, so that the purchase goes
        // through.
        Coins.Coins = 1000;
        var tiger = Look("tiger");
        _session.Tap(_session.Ui.Button("Shop Button"));
        _session.Tap(_session.Ui.Button("Look 5"));
        _session.Tap(_session.Ui.Button("Buy Button"));

        Assert.Equal(1000 - tiger.Price, Coins.Coins);
        Assert.Equal("Worn", Panel.Ui.Tiles[4].Status.Text);
        Assert.Equal("<b>Worn</b>", Panel.Ui.ActionCaption.Text);
        Assert.Equal("Bought! Worn in every level", _session.Ui.Label("Shop Message"));
        // Checked before the level starts: the rocket already standing in the scene must change,
        // not just the one in the next level.
        AssertRocketWears(tiger);

        _session.Tap(_session.Ui.Button("Close Button"));
        // The level is driven through its manager and not flown; start, win and complete come in
        // that order, and then frames pass until the next level is loaded.
        _session.LevelManager.StartLevel();
        _session.LevelManager.WinLevel();
        _session.LevelManager.CompleteLevel();
        _session.StepUntilLevelLoaded();

        // Long past the skins' blend into the next level's skin.
        _session.World.Step(120);
        Assert.Equal(2, _session.LevelManager.Level);
        AssertRocketWears(tiger);
        Assert.Empty(_session.World.Errors);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_open_shop_fits_the_screen_and_leaves_the_turning_preview_clear_of_its_panel(int width, int height)
    {
        // The size is set before booting, so the game lays itself out for this screen from its
        // first frame.
        _session.World.Host.WithScreen(width, height);
        _session.Boot();
        var screen = new ScreenRect(0f, 0f, width, height);
        var shopButton = Rect(_session.Ui.Button("Shop Button"));
        Assert.True(Inside(shopButton, screen), $"The shop button at {shopButton} is off the {width} x {height} screen.");
        // The start hint is taken to be the second entry of HiddenWhileOpen, so reordering that
        // list makes this check measure something else.
        Assert.False(Overlap(shopButton, Rect(Panel.HiddenWhileOpen[1].GetComponent<UiRect>()!)), "The shop button covers the start hint.");

        _session.Tap(_session.Ui.Button("Shop Button"));
        _session.World.Step();

        // The panel is found as the direct parent of the action button; putting another element
        // between them would change what is measured.
        var panel = Rect(Panel.Ui.Action.Transform.Parent!.SceneObject.GetComponent<UiRect>()!);
        Assert.True(Inside(panel, screen), $"The shop's panel at {panel} is off the {width} x {height} screen.");
        var camera = _session.World.Runtime.Service<CameraRegistry>().Main!;
        var preview = camera.WorldToScreen(Preview.Transform.Position);
        // Z must be positive because a point behind the camera can still project to a position
        // within the screen.
        Assert.True(preview.Z > 0f && screen.Contains(new Vector2(preview.X, preview.Y)), $"The preview at {preview} is off the screen.");
        // This tests the point at the preview's position, not its full outline.
        Assert.False(panel.Contains(new Vector2(preview.X, preview.Y)), $"The preview at {preview} is behind the panel at {panel}.");
        Assert.True(Preview.SceneObject.ActiveSelf);

        _session.Tap(_session.Ui.Button("Close Button"));
        Assert.False(Preview.SceneObject.ActiveSelf);
    }

    private RocketLookShop Shop => _session.World.Runtime.FindFirst<RocketLookShop>()!;

    /// <summary>
    /// The preview's object is inactive while the shop is closed, so a search without inactive
    /// objects would find nothing after closing.
    /// </summary>
    private ShopPreview Preview => _session.World.Runtime.FindFirst<ShopPreview>(includeInactive: true)!;

    private static ScreenRect Rect(Component element) => element.SceneObject.GetComponent<UiRect>()!.ScreenRect;

    /// <summary>
    /// Shared edges count as inside, so a panel exactly as wide as the screen fits.
    /// </summary>
    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// The comparisons are strict: a rectangle ending at X = 100 and one starting at 100 touch but
    /// do not overlap.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Single throws when the shipped looks lack the id or hold it twice, so a renamed look fails
    /// here first.
    /// </summary>
    private RocketLook Look(string id) => Shop.Looks.Single(l => l.Id == id);

    /// <summary>The level's rocket in <paramref name="look"/>'s mesh and trail, with no skin setter anywhere on it.</summary>
    private void AssertRocketWears(RocketLook look)
    {
        var wearer = Assert.Single(_session.World.Runtime.FindAll<RocketLookWearer>());
        Assert.Same(RocketLookMesh.For(look), wearer.Model.Mesh);
        // The trail keeps the look's colour, and just its alpha is replaced by the 0.8 expected at
        // this point of the gradient.
        Assert.Equal(look.Trail with { A = 0.8f }, wearer.Trail.Gradient.Evaluate(0.4f));
        // The rocket's root is two levels above the wearer. Inactive skin setters are searched
        // too, since one switched on later could paint over the bought look.
        var rocket = wearer.Transform.Parent!.Parent!;
        Assert.DoesNotContain(_session.World.Runtime.FindAll<SkinSetter>(includeInactive: true), setter => IsUnder(setter.Transform, rocket));
    }

    /// <summary>
    /// Climbs the parents from the transform itself, so the root counts as under itself; running
    /// out of parents means it belongs elsewhere.
    /// </summary>
    private static bool IsUnder(Transform transform, Transform root)
    {
        for (var at = transform; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }
}
