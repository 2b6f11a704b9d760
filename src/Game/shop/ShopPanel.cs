using System.Globalization;
using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;

/// <summary>
/// Runs the shop over the ready screen: opens on the shop button with the worn look picked,
/// lists the looks a page at a time with their colours and their price or whether they are owned
/// or worn, shows the picked one turning in the preview, buys or puts it on, and closes. A
/// purchase the balance cannot pay is refused where the player looks: the price turns red and
/// shakes and a line says so. While it is open the start hint and the shop button step aside;
/// Escape closes it as its close button does.
/// </summary>
public sealed class ShopPanel : Component
{
    private const float ShakeSeconds = 0.4f;
    private static readonly Vector3 ShakeStrength = new(0.25f, 0.25f, 0f);
    private static readonly Color OwnedColor = new(0.45f, 0.9f, 0.6f);

    private Action[] _pickTile = [];
    private RocketLook? _picked;
    private int _page;
    private Tween? _priceShake;
    private Tween? _buttonShake;

    public required ShopUi Ui { get; init; }

    public required RocketLookShop Shop { get; init; }

    public required ResourceController Coins { get; init; }

    public required ShopPreview Preview { get; init; }

    /// <summary>What the open shop covers and would otherwise show through it: the start hint, the shop button.</summary>
    public required IReadOnlyList<SceneObject> HiddenWhileOpen { get; init; }

    public bool IsOpen { get; private set; }

    /// <summary>The look the panel shows and its button acts on.</summary>
    public RocketLook Picked => _picked ?? Shop.Worn;

    /// <summary>The balance in the shop's header: the coin mark and the number, in every language.</summary>
    public static string BalanceText(int coins) => string.Create(CultureInfo.InvariantCulture, $"<b>$</b> {coins:N0}");

    private GameTexts Texts => GameTexts.Of(Runtime);

    private int PageCount => ((Shop.Looks.Count - 1) / Ui.Tiles.Count) + 1;

    public void Open()
    {
        IsOpen = true;
        SetShown(true);
        _picked = Shop.Worn;
        _page = IndexOf(_picked) / Ui.Tiles.Count;
        Ui.Message.Text = string.Empty;
        Refresh();
        Preview.Show(Picked);
    }

    public void Close()
    {
        IsOpen = false;
        SetShown(false);
        Preview.Hide();
    }

    public void Pick(RocketLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        _picked = look;
        Ui.Message.Text = string.Empty;
        Refresh();
        Preview.Show(look);
    }

    /// <summary>Buys the picked look, or puts it on when it is owned already.</summary>
    public void BuyOrWear()
    {
        var look = Picked;
        if (Shop.IsOwned(look))
        {
            Shop.Wear(look);
            Ui.Message.Text = string.Empty;
        }
        else if (Shop.Buy(look) == ShopPurchase.Bought)
        {
            Ui.Message.Text = Texts.Get(TextKeys.ShopBought);
            Ui.Message.Color = OwnedColor;
        }
        else
        {
            Refresh();
            Refuse();
            return;
        }

        Refresh();
    }

    public void NextPage()
    {
        _page = (_page + 1) % PageCount;
        Refresh();
    }

    protected override void OnCreate()
    {
        _pickTile = new Action[Ui.Tiles.Count];
        for (var i = 0; i < _pickTile.Length; i++)
        {
            var slot = i;
            _pickTile[i] = () => PickSlot(slot);
        }
    }

    protected override void OnFrame()
    {
        if (IsOpen && Runtime.Keyboard.WasPressed(Key.Escape))
        {
            Close();
        }
    }

    protected override void OnEnable()
    {
        Ui.Close.Clicked += Close;
        Ui.Action.Clicked += BuyOrWear;
        Ui.More.Clicked += NextPage;
        for (var i = 0; i < _pickTile.Length; i++)
        {
            Ui.Tiles[i].Button.Clicked += _pickTile[i];
        }
    }

    protected override void OnDisable()
    {
        Ui.Close.Clicked -= Close;
        Ui.Action.Clicked -= BuyOrWear;
        Ui.More.Clicked -= NextPage;
        for (var i = 0; i < _pickTile.Length; i++)
        {
            Ui.Tiles[i].Button.Clicked -= _pickTile[i];
        }
    }

    private void PickSlot(int slot)
    {
        var index = (_page * Ui.Tiles.Count) + slot;
        if (index < Shop.Looks.Count)
        {
            Pick(Shop.Looks[index]);
        }
    }

    private void SetShown(bool shown)
    {
        var group = Ui.Group;
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksInput = shown;
        foreach (var covered in HiddenWhileOpen)
        {
            covered.SetActive(!shown);
        }
    }

    private void Refresh()
    {
        Ui.Balance.Text = BalanceText(Coins.Coins);
        Ui.More.SceneObject.SetActive(PageCount > 1);
        for (var slot = 0; slot < Ui.Tiles.Count; slot++)
        {
            var index = (_page * Ui.Tiles.Count) + slot;
            var tile = Ui.Tiles[slot];
            tile.Button.SceneObject.SetActive(index < Shop.Looks.Count);
            if (index < Shop.Looks.Count)
            {
                ShowTile(tile, Shop.Looks[index]);
            }
        }

        var picked = Picked;
        var worn = picked == Shop.Worn;
        var texts = Texts;
        Ui.ActionCaption.Text = worn ? texts.Get(TextKeys.ShopWornButton) : Shop.IsOwned(picked) ? texts.Get(TextKeys.ShopWear) : texts.Format(TextKeys.ShopBuy, picked.Price);
        Ui.Action.Interactable = !worn;
    }

    private void ShowTile(ShopTile tile, RocketLook look)
    {
        tile.Frame.Color = look == Picked ? UiPalette.Gold : new Color(1f, 1f, 1f, 0.12f);
        tile.Body.Color = look.Body;
        tile.Accent.Color = look.Pattern == RocketPattern.Plain ? look.Body : look.Accent;
        tile.Nose.Color = look.Nose;
        tile.Trail.Color = look.Trail;
        tile.Name.Text = look.Name;
        var worn = look == Shop.Worn;
        var owned = Shop.IsOwned(look);
        var texts = Texts;
        tile.Status.Text = worn ? texts.Get(TextKeys.ShopWorn) : owned ? texts.Get(TextKeys.ShopOwned) : texts.Format(TextKeys.ShopPrice, look.Price);
        tile.Status.Color = worn ? UiPalette.Text : owned ? OwnedColor : UiPalette.Gold;
    }

    private void Refuse()
    {
        Ui.Message.Text = Texts.Get(TextKeys.ShopNotEnoughCoins);
        Ui.Message.Color = UiPalette.Red;
        var index = IndexOf(Picked) - (_page * Ui.Tiles.Count);
        if (index >= 0 && index < Ui.Tiles.Count)
        {
            var status = Ui.Tiles[index].Status;
            status.Color = UiPalette.Red;
            _priceShake = Shake(status.Transform, _priceShake);
        }

        _buttonShake = Shake(Ui.Action.Transform, _buttonShake);
    }

    /// <summary>A punch of the scale; one still running ends first, so repeated refusals never leave the scale off its rest.</summary>
    private static Tween Shake(Transform target, Tween? running)
    {
        running?.Kill(complete: true);
        return target.PunchScale(ShakeStrength, ShakeSeconds, oscillations: 6);
    }

    private int IndexOf(RocketLook look)
    {
        for (var i = 0; i < Shop.Looks.Count; i++)
        {
            if (Shop.Looks[i] == look)
            {
                return i;
            }
        }

        return 0;
    }
}
