namespace Aerowatch.Engine.Rendering;

/// <summary>
/// A shader's parameter set: the shader by name (see <see cref="ShaderNames"/>), a picture, and
/// float and colour properties by name or by id (<see cref="PropertyToId"/>). A material is
/// shared by every renderer that is given it; a renderer's <see cref="Renderer.Material"/>
/// makes that renderer a copy of its own on first use.
/// <para>
/// "_Color" is the main colour (<see cref="Color"/>, white unless set) and "_BaseColor" is
/// another name of the same property; "_EmissionColor" (<see cref="EmissionColor"/>) is black
/// unless set. A property that was never set reads as 0 or (0, 0, 0, 0).
/// </para>
/// </summary>
public sealed class Material
{
    public const string ColorName = "_Color";
    public const string BaseColorName = "_BaseColor";
    public const string EmissionColorName = "_EmissionColor";
    public const string OpacityName = "_Opacity";
    public const string TopColorName = "_TopColor";
    public const string BottomColorName = "_BottomColor";
    public const string RimColorName = "_RimColor";
    public const string RimPowerName = "_RimPower";
    public const string DetailColorName = "_DetailColor";
    public const string DetailScaleName = "_DetailScale";

    /// <summary>Id of "_Color" and of "_BaseColor".</summary>
    public static readonly int ColorId = PropertyIds.Of(ColorName);
    public static readonly int EmissionColorId = PropertyIds.Of(EmissionColorName);
    public static readonly int OpacityId = PropertyIds.Of(OpacityName);
    public static readonly int TopColorId = PropertyIds.Of(TopColorName);
    public static readonly int BottomColorId = PropertyIds.Of(BottomColorName);
    public static readonly int RimColorId = PropertyIds.Of(RimColorName);
    public static readonly int RimPowerId = PropertyIds.Of(RimPowerName);
    public static readonly int DetailColorId = PropertyIds.Of(DetailColorName);
    public static readonly int DetailScaleId = PropertyIds.Of(DetailScaleName);

    private readonly PropertyValues<float> _floats;
    private readonly PropertyValues<Color> _colors;
    private string _shader;
    private Sprite? _texture;

    public Material(string shader = ShaderNames.Standard, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(shader);
        _shader = shader;
        Name = name ?? shader;
        _floats = new PropertyValues<float>();
        _colors = new PropertyValues<Color>();
        _colors.Set(ColorId, Rendering.Color.White);
        _colors.Set(EmissionColorId, Rendering.Color.Black);
    }

    /// <summary>A copy of <paramref name="source"/>: its shader, picture and every property.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source.Shader;
        Name = source.Name;
        _texture = source.Texture;
        _floats = new PropertyValues<float>(source._floats);
        _colors = new PropertyValues<Color>(source._colors);
    }

    public string Name { get; set; }

    /// <summary>The shader's name, one of <see cref="ShaderNames"/>.</summary>
    public string Shader
    {
        get => _shader;
        set
        {
            _shader = value;
            Version++;
        }
    }

    /// <summary>The picture drawn on the surface; null draws plain white.</summary>
    public Sprite? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            Version++;
        }
    }

    /// <summary>"_Color", the main colour.</summary>
    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    /// <summary>"_EmissionColor", light the surface gives off whatever the lighting.</summary>
    public Color EmissionColor
    {
        get => GetColor(EmissionColorId);
        set => SetColor(EmissionColorId, value);
    }

    /// <summary>Grows with every change of the shader, picture or a property, so merged scenery sees a change of look.</summary>
    internal int Version { get; private set; }

    /// <summary>The renderer this material is the own copy of, or null for a shared material.</summary>
    internal Renderer? InstanceOwner { get; set; }

    /// <summary>
    /// The id of a property name, the same for the life of the process and on every thread;
    /// ids are faster than names where properties are set often.
    /// </summary>
    public static int PropertyToId(string name) => PropertyIds.Of(name);

    public float GetFloat(string name) => GetFloat(PropertyIds.Of(name));

    public float GetFloat(int id) => _floats.TryGet(id, out var value) ? value : 0f;

    public bool TryGetFloat(int id, out float value) => _floats.TryGet(id, out value);

    public void SetFloat(string name, float value) => SetFloat(PropertyIds.Of(name), value);

    public void SetFloat(int id, float value)
    {
        _floats.Set(id, value);
        Version++;
    }

    public Color GetColor(string name) => GetColor(PropertyIds.Of(name));

    public Color GetColor(int id) => _colors.TryGet(id, out var value) ? value : default;

    public bool TryGetColor(int id, out Color value) => _colors.TryGet(id, out value);

    public void SetColor(string name, Color value) => SetColor(PropertyIds.Of(name), value);

    public void SetColor(int id, Color value)
    {
        _colors.Set(id, value);
        Version++;
    }

    public bool HasProperty(int id) => _floats.TryGet(id, out _) || _colors.TryGet(id, out _);

    public override string ToString() => $"Material '{Name}' ({Shader})";
}
