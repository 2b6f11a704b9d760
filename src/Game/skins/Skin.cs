using Aerowatch.Engine.Rendering;

namespace Tarvic.Core;

/// <summary>
/// A palette for the whole scene: one colour, gradient or sprite per tag of the catalogue.
/// The three lists follow the catalogue's typed containers from their second tag on, in
/// their order (<see cref="UpdateSkin"/> restores that); <see cref="Lerp(Skin, Skin, float)"/>
/// pairs two skins' entries by position and relies on it. Lookups go by tag id, first match
/// wins, and a tag the skin does not hold reads as a default, never as an error.
/// </summary>
public sealed partial class Skin
{
    // Handed out wherever a tag has no gradient, so every such lookup sees the same object.
    private static readonly ColorGradient s_defaultGradient = new();

    public List<SkinColor> Colors = [];
    public List<SkinGradient> Gradients = [];
    public List<SkinSprite> Sprites = [];

    private static readonly Func<SkinColor, SkinTag> ColorTag = static entry => entry.SkinTag;
    private static readonly Func<SkinGradient, SkinTag> GradientTag = static entry => entry.SkinTag;
    private static readonly Func<SkinSprite, SkinTag> SpriteTag = static entry => entry.SkinTag;

    /// <summary>A new skin, filled with default entries from the catalogue of the skins manager's single instance when there is one.</summary>
    public Skin()
        : this(SkinsManager.Instance?.SkinsTagManager)
    {
    }

    /// <summary>A new skin with default entries for <paramref name="skinsTagManager"/>: white colours, default gradients, no sprites; empty without a catalogue.</summary>
    public Skin(SkinsTagManager? skinsTagManager)
    {
        if (skinsTagManager is not null)
        {
            Initialize(skinsTagManager);
        }
    }

    /// <summary>The asset's name, for people; not part of its stored form.</summary>
    public string Name { get; set; } = "";

    /// <summary>The colour of the first entry with the tag's id; (0, 0, 0, 0) when there is none.</summary>
    public Color GetColor(SkinTag skinTag)
    {
        var index = IndexOf(Colors, skinTag, ColorTag);
        return index < 0 ? Color.Clear : Colors[index].Color;
    }

    /// <summary>The gradient of the first entry with the tag's id; the shared default gradient when there is none or it is null.</summary>
    public ColorGradient GetGradient(SkinTag skinTag)
    {
        var index = IndexOf(Gradients, skinTag, GradientTag);
        return index < 0 ? s_defaultGradient : Gradients[index].Gradient ?? s_defaultGradient;
    }

    /// <summary>The gradients of every entry with the tag's id, in list order, nulls included.</summary>
    public List<ColorGradient?> GetGradients(SkinTag skinTag)
    {
        var found = new List<ColorGradient?>();
        foreach (var entry in Gradients)
        {
            if (entry.SkinTag == skinTag)
            {
                found.Add(entry.Gradient);
            }
        }

        return found;
    }

    /// <summary>The sprite of the first entry with the tag's id; null when there is none.</summary>
    public Sprite? GetSprite(SkinTag skinTag)
    {
        var index = IndexOf(Sprites, skinTag, SpriteTag);
        return index < 0 ? null : Sprites[index].Sprite;
    }

    /// <summary>The sprites of every entry with the tag's id, in list order.</summary>
    public List<Sprite?> GetSprites(SkinTag skinTag)
    {
        var found = new List<Sprite?>();
        foreach (var entry in Sprites)
        {
            if (entry.SkinTag == skinTag)
            {
                found.Add(entry.Sprite);
            }
        }

        return found;
    }

    /// <summary>Replaces the first entry with the tag's id, which then also takes this tag's name and type; no entry is added.</summary>
    public void SetColor(SkinTag skinTag, Color color)
    {
        var index = IndexOf(Colors, skinTag, ColorTag);
        if (index >= 0)
        {
            Colors[index] = new SkinColor(skinTag, color);
        }
    }

    /// <summary>As <see cref="SetColor"/>, for gradients.</summary>
    public void SetGradient(SkinTag skinTag, ColorGradient? gradient)
    {
        var index = IndexOf(Gradients, skinTag, GradientTag);
        if (index >= 0)
        {
            Gradients[index] = new SkinGradient(skinTag, gradient);
        }
    }

    /// <summary>As <see cref="SetColor"/>, for sprites.</summary>
    public void SetSprite(SkinTag skinTag, Sprite? sprite)
    {
        var index = IndexOf(Sprites, skinTag, SpriteTag);
        if (index >= 0)
        {
            Sprites[index] = new SkinSprite(skinTag, sprite);
        }
    }

    public override string ToString() => Name;

    /// <summary>The position of the first entry with the tag's id, or -1.</summary>
    private static int IndexOf<TEntry>(List<TEntry> entries, SkinTag skinTag, Func<TEntry, SkinTag> tagOf)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (tagOf(entries[i]) == skinTag)
            {
                return i;
            }
        }

        return -1;
    }
}
