using Aerowatch.Engine.Ui;

/// <summary>The shop's panel as <see cref="ShopUiBuilder"/> lays it out.</summary>
public sealed record ShopUi
{
    /// <summary>The whole shop, over the ready screen; it catches every press while it shows.</summary>
    public required UiGroup Group { get; init; }

    public required RichTextLabel Balance { get; init; }

    /// <summary>The grid's tiles, one page of looks.</summary>
    public required IReadOnlyList<ShopTile> Tiles { get; init; }

    /// <summary>Turns to the next page of looks; shown when they fill more than one.</summary>
    public required UiButton More { get; init; }

    /// <summary>The line under the grid: a refusal, or the news of a purchase.</summary>
    public required RichTextLabel Message { get; init; }

    /// <summary>Buys the picked look, or puts it on when it is owned.</summary>
    public required UiButton Action { get; init; }

    public required RichTextLabel ActionCaption { get; init; }

    public required UiButton Close { get; init; }
}
