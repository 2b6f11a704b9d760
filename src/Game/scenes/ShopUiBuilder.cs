using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using static UiFactory;

/// <summary>
/// Lays out the shop over the ready screen: a clear layer over the whole screen that catches
/// every press (so none starts the level), and one panel with the balance, a grid of looks, a
/// message line and the buy and close buttons. The panel keeps to the lower part of a portrait
/// screen and the right part of a landscape one; the rest stays clear for the turning preview
/// (<see cref="ShopPreview"/>), which the 3D view draws under the UI.
/// </summary>
public static class ShopUiBuilder
{
    public const int Columns = 3;
    public const int Rows = 3;

    private static readonly Vector2 PanelSize = new(900f, 860f);
    private static readonly Vector2 PortraitPlace = new(0f, -470f);
    private static readonly Vector2 LandscapePlace = new(500f, -70f);
    private static readonly Vector2 TileSize = new(270f, 150f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color FrameIdle = new(1f, 1f, 1f, 0.12f);
    private static readonly Color CloseColor = new(0.27f, 0.35f, 0.55f);

    public static ShopUi Build(Transform root)
    {
        var group = HiddenGroup(Stretch(root, "Shop").SceneObject);
        Image(Stretch(group.Transform, "Press Catcher"), Color.Clear, catchesPointers: true);
        var panelRect = Rect(group.Transform, "Panel", Centre, PortraitPlace, PanelSize);
        panelRect.SceneObject.AddComponent(new LandscapePlacement { Portrait = PortraitPlace, Landscape = LandscapePlace });
        var panel = Image(panelRect, UiPalette.Navy with { A = 1f }, Sprite.RoundedPanel, catchesPointers: true).Transform;

        var title = TextLabel(Rect(panel, "Title", Top, new Vector2(-190f, -30f), new Vector2(460f, 90f)), TextKeys.ShopTitle, 54f, UiPalette.Text, HorizontalAlignment.Left);
        title.OutlineWidth = 0f;
        var more = TextButton(panel, "More Looks", Top, new Vector2(140f, -35f), new Vector2(170f, 80f), UiPalette.NavySoft, TextKeys.ShopMore, 40f);
        var balance = Label(Rect(panel, "Balance", Top, new Vector2(300f, -30f), new Vector2(260f, 90f)), ShopPanel.BalanceText(0), 52f, UiPalette.Gold, HorizontalAlignment.Right);

        var tiles = new ShopTile[Columns * Rows];
        for (var i = 0; i < tiles.Length; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            tiles[i] = Tile(panel, i, new Vector2((column - 1) * (TileSize.X + 15f), -140f - (row * (TileSize.Y + 15f))));
        }

        var message = Label(panel, "Shop Message", Top, new Vector2(0f, -625f), new Vector2(840f, 56f), string.Empty, 40f, UiPalette.Red);
        message.ShrinkToFit = true;
        var close = TextButton(panel, "Close Button", Bottom, new Vector2(-265f, 36f), new Vector2(300f, 130f), CloseColor, TextKeys.ShopClose, 56f);
        var action = Button(panel, "Buy Button", Bottom, new Vector2(160f, 36f), new Vector2(520f, 130f), UiPalette.Green, string.Empty, 56f);
        return new ShopUi
        {
            Group = group,
            Balance = balance,
            Tiles = tiles,
            More = more,
            Message = message,
            Action = action,
            ActionCaption = action.SceneObject.GetComponentInChildren<RichTextLabel>()!,
            Close = close,
        };
    }

    /// <summary>Gives the laid-out shop its behaviour: the panel that runs it and the preview rocket in front of <paramref name="camera"/>.</summary>
    public static ShopPanel Wire(Scene scene, MainUi ui, RocketLookShop shop, ResourceController coins, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(ui);
        var previewObject = scene.CreateObject("Shop Preview");
        var renderer = previewObject.AddComponent(new MeshRenderer
        {
            Mesh = RocketLookMesh.For(RocketLook.Classic),
            SharedMaterial = new Material { Color = Color.White },
            Mergeable = false,
        });
        var preview = previewObject.AddComponent(new ShopPreview { Camera = camera, Renderer = renderer });
        previewObject.SetActive(false);

        var panel = ui.Shop.Group.SceneObject.AddComponent(new ShopPanel
        {
            Ui = ui.Shop,
            Shop = shop,
            Coins = coins,
            Preview = preview,
            HiddenWhileOpen = [ui.ShopButton.SceneObject, ui.StartHint],
        });
        ui.ShopButton.Clicked += panel.Open;
        return panel;
    }

    private static ShopTile Tile(Transform panel, int index, Vector2 position)
    {
        var frame = Panel(panel, $"Look {index + 1}", Top, position, TileSize, FrameIdle, catchesPointers: true);
        var button = frame.SceneObject.AddComponent<UiButton>();
        button.TargetGraphic = frame;
        Panel(frame.Transform, "Face", Centre, Vector2.Zero, TileSize - new Vector2(12f, 12f), UiPalette.Navy with { A = 1f });

        var nose = Disc(frame.Transform, "Nose", Left, new Vector2(30f, 40f), 40f, Color.White);
        var body = Panel(frame.Transform, "Body", Left, new Vector2(22f, -6f), new Vector2(56f, 72f), Color.White);
        var accent = Image(Rect(body.Transform, "Accent", Centre, Vector2.Zero, new Vector2(56f, 22f)), Color.White);
        var trail = Disc(frame.Transform, "Trail", Left, new Vector2(36f, -56f), 28f, Color.White);

        var name = Label(Rect(frame.Transform, "Name", Left, new Vector2(96f, 26f), new Vector2(165f, 56f)), string.Empty, 36f, UiPalette.Text, HorizontalAlignment.Left);
        var status = Label(Rect(frame.Transform, "Status", Left, new Vector2(96f, -30f), new Vector2(165f, 50f)), string.Empty, 30f, UiPalette.Gold, HorizontalAlignment.Left);
        // A price in a long language's words shrinks to the tile rather than running over its edge.
        (name.ShrinkToFit, status.ShrinkToFit) = (true, true);
        return new ShopTile(button, frame, body, accent, nose, trail, name, status);
    }
}
