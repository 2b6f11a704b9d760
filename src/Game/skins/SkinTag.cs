using Tarvic.Assistance;

/// <summary>
/// The name of one value of a skin: a colour, a gradient or a sprite. Scene components store
/// tags, not colours, and look their values up in the active skin. Identity is the 32-bit id
/// hashed from the name (<see cref="HashName"/>), so the typed comparisons ignore the type;
/// the untyped <see cref="Equals(object?)"/> compares name, id and type.
/// </summary>
public readonly struct SkinTag : IEquatable<SkinTag>
{
    public enum SkinTagType
    {
        Undefined = 0,
        Color = 1,
        Gradient = 2,
        Sprite = 3,
    }

    public const string NOT_SET_SKIN_TAG_NAME = "NotSet";

    // The four not-set tags share one id: a slot holding any of them counts as unset.
    public static readonly SkinTag NotSet = new(NOT_SET_SKIN_TAG_NAME, SkinTagType.Undefined);
    public static readonly SkinTag NotSetColor = new(NOT_SET_SKIN_TAG_NAME, SkinTagType.Color);
    public static readonly SkinTag NotSetGradient = new(NOT_SET_SKIN_TAG_NAME, SkinTagType.Gradient);
    public static readonly SkinTag NotSetSprite = new(NOT_SET_SKIN_TAG_NAME, SkinTagType.Sprite);
    public static readonly SkinTag Button = new("Button", SkinTagType.Undefined);
    public static readonly SkinTag ButtonText = new("ButtonText", SkinTagType.Undefined);
    public static readonly SkinTag SliderBackground = new("SliderBackground", SkinTagType.Undefined);
    public static readonly SkinTag SliderFill = new("SliderFill", SkinTagType.Undefined);
    public static readonly SkinTag Text = new("Text", SkinTagType.Undefined);
    public static readonly SkinTag SliderRace = new("SliderRace", SkinTagType.Undefined);
    public static readonly SkinTag GradientBackground = new("GradientBackground", SkinTagType.Undefined);

    private readonly string? name;
    private readonly int id;
    private readonly SkinTagType skinTagType;

    public SkinTag(string name, SkinTagType skinTagType)
        : this(name, HashName(name), skinTagType)
    {
    }

    private SkinTag(string? name, int id, SkinTagType skinTagType)
    {
        this.name = name;
        this.id = id;
        this.skinTagType = skinTagType;
    }

    public string? Name => name;

    public int Id => id;

    /// <summary>Which kind of value the tag names; read by the stored form of skins.</summary>
    internal SkinTagType TagType => skinTagType;

    public static bool operator ==(SkinTag left, SkinTag right) => left.id == right.id;

    public static bool operator !=(SkinTag left, SkinTag right) => left.id != right.id;

    /// <summary>
    /// The id of a name. Ids are stored inside saved skins, so this must never change: two
    /// accumulators from 5381 take the odd and the even UTF-16 units (h := h × 33 XOR unit),
    /// up to the end or a zero unit, and combine as h1 + h2 × 1566083941, all modulo 2^32.
    /// </summary>
    public static int HashName(string? name)
    {
        unchecked
        {
            var h1 = 5381u;
            var h2 = 5381u;
            var text = name.AsSpan();
            for (var i = 0; i < text.Length && text[i] != '\0'; i++)
            {
                if ((i & 1) == 0)
                {
                    h1 = (h1 * 33u) ^ text[i];
                }
                else
                {
                    h2 = (h2 * 33u) ^ text[i];
                }
            }

            return (int)(h1 + (h2 * 1566083941u));
        }
    }

    /// <summary>A tag exactly as it was stored: the stored id is kept even when the name now hashes otherwise.</summary>
    internal static SkinTag Restore(string? name, int id, SkinTagType skinTagType) => new(name, id, skinTagType);

    public bool Equals(SkinTag other) => id == other.id;

    /// <summary>Stricter than the typed comparison: name, id and type must all be equal.</summary>
    public override bool Equals(object? obj) =>
        obj is SkinTag other && other.id == id && other.skinTagType == skinTagType && string.Equals(other.name, name, StringComparison.Ordinal);

    public override int GetHashCode() => id;

    /// <summary>The name as people read it ("SkyGradient" reads "Sky Gradient"); empty without a name.</summary>
    public override string ToString() => name.ToDisplayValue() ?? string.Empty;
}
