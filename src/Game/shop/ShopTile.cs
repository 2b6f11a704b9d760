using Aerowatch.Engine.Ui;

/// <summary>One look's tile in the shop's grid: its swatch of colours, its name and its price or whether it is owned or worn.</summary>
public sealed record ShopTile(
    UiButton Button,
    UiImage Frame,
    UiImage Body,
    UiImage Accent,
    UiImage Nose,
    UiImage Trail,
    RichTextLabel Name,
    RichTextLabel Status);
