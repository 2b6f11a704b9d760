/*
 * Loads the main scene with eleven looks, two more than the nine tiles of a page, and reads the
 * visible tiles to learn which page is in view. Taps go through the simulated touch input, so the
 * buttons are exercised as well as the panel's paging.
 */
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Shop;

/// <summary>More looks than one page of the grid holds: the More button turns the pages, and a tile picks the look it shows on the page in view.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ShopPagesTests : ProcessStaticsTest
{
    /// <summary>
    /// Classic is at index 0 and "look-i" at index i with a price of i * 10, so index 10 is
    /// "look-10" at 100 coins.
    /// </summary>
    private static readonly IReadOnlyList<RocketLook> ElevenLooks =
    [
        RocketLook.Classic,
        .. Enumerable.Range(1, 10).Select(i => RocketLook.Classic with { Id = $"look-{i}", Name = $"Look {i}", Price = i * 10 }),
    ];

    private readonly GameWorld _world = new();
    private readonly ShopPanel _panel;

    public ShopPagesTests()
    {
        _world.Preferences.SetInt(ResourceController.COINS_PREFS_KEY, 1000);
        _world.LoadMain(looks: ElevenLooks);
        _panel = _world.Runtime.FindFirst<ShopPanel>()!;
    }

    [Fact]
    public void More_turns_to_the_second_page_whose_tiles_pick_its_looks_and_then_back_to_the_first()
    {
        _panel.Open();
        Assert.True(_panel.Ui.More.SceneObject.ActiveSelf);
        Assert.Equal(["Classic", "Look 1", "Look 2", "Look 3", "Look 4", "Look 5", "Look 6", "Look 7", "Look 8"], ShownNames());

        Tap(_panel.Ui.More);
        Assert.Equal(["Look 9", "Look 10"], ShownNames());
        // Tile 1 on the second page stands for look 9 + 1 = 10, which fails if the tap ignores the
        // page.
        Tap(_panel.Ui.Tiles[1].Button);
        Assert.Equal("look-10", _panel.Picked.Id);

        Tap(_panel.Ui.More);
        Assert.Equal("Classic", ShownNames()[0]);
    }

    [Fact]
    public void The_shop_opens_on_the_page_of_the_worn_look()
    {
        var shop = _world.Runtime.FindFirst<RocketLookShop>()!;
        shop.Buy(ElevenLooks[10]);

        _panel.Open();

        Assert.Equal(["Look 9", "Look 10"], ShownNames());
        Assert.Equal("Worn", _panel.Ui.Tiles[1].Status.Text);
    }

    private List<string> ShownNames() =>
        [.. _panel.Ui.Tiles.Where(t => t.Button.SceneObject.ActiveSelf).Select(t => t.Name.Text)];

    /// <summary>
    /// The finger goes down on the next frame and up on the one after, so two steps are needed to
    /// play the whole tap.
    /// </summary>
    private void Tap(UiButton button)
    {
        _world.Step();
        var frame = _world.Host.NextFrame;
        _world.Touches.Down(frame, button.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center).Up(frame + 1);
        _world.Step(2);
    }
}
