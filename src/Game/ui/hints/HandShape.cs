using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using static UiFactory;

/// <summary>
/// A pointing hand made of rounded panels and discs: the raised index finger with a touch
/// ring at its tip, the palm, three folded fingers and the thumb, white on a navy outline
/// (every outline drawn before every fill, so the outlines stay at the edge).
/// </summary>
public static class HandShape
{
    private const float Outline = 10f;

    private static readonly Color Skin = new(0.99f, 0.97f, 0.93f);
    private static readonly Color Ring = UiPalette.Gold with { A = 0.55f };

    // Centre and size of each part, in reference units from the hand's centre.
    private static readonly (string Name, Vector2 Centre, Vector2 Size)[] Parts =
    [
        ("Index Finger", new(-18f, 40f), new(40f, 122f)),
        ("Thumb", new(-54f, -40f), new(36f, 74f)),
        ("Palm", new(8f, -52f), new(112f, 108f)),
        ("Middle Finger", new(18f, 2f), new(32f, 48f)),
        ("Ring Finger", new(44f, -4f), new(30f, 44f)),
        ("Little Finger", new(62f, -14f), new(24f, 36f)),
    ];

    /// <summary>Builds the hand under <paramref name="parent"/>, its bottom on the parent's bottom; returns the hand's rectangle.</summary>
    public static UiRect Build(Transform parent)
    {
        var hand = Rect(parent, "Hand", Bottom, Vector2.Zero, new Vector2(160f, 220f));
        Disc(hand.Transform, "Touch Ring", Centre, new Vector2(-18f, 92f), 76f, Ring);
        foreach (var (name, centre, size) in Parts)
        {
            Panel(hand.Transform, $"{name} Outline", Centre, centre, size + new Vector2(Outline * 2f), UiPalette.Navy with { A = 1f });
        }

        foreach (var (name, centre, size) in Parts)
        {
            Panel(hand.Transform, name, Centre, centre, size, Skin);
        }

        return hand;
    }
}
