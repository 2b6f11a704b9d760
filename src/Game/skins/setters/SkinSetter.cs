using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Tarvic.Core;

/// <summary>
/// Colours its object from the skins: when created it prepares one module per kind of
/// component on the object (camera, UI graphic, light, particle system, renderer, gradient
/// sprite, sprite, rich text, trail; the material module when there is none of them); each
/// module holds the designer's tags for its kind and writes the skin's values of the set tags
/// into its target. The ten module objects keep the designer's choices whether or not they
/// are in use.
/// </summary>
public sealed partial class SkinSetter : Component, ISkinSetter
{
    private readonly SkinSetterModuleCamera skinSetterModuleCamera = new();
    private readonly SkinSetterModuleGraphic skinSetterModuleGraphic = new();
    private readonly SkinSetterModuleLight skinSetterModuleLight = new();
    private readonly SkinSetterModuleMaterial skinSetterModuleMaterial = new();
    private readonly SkinSetterModuleParticleSystem skinSetterModuleParticleSystem = new();
    private readonly SkinSetterModuleRenderer skinSetterModuleRenderer = new();
    private readonly SkinSetterModuleSpriteGradient skinSetterModuleSpriteGradient = new();
    private readonly SkinSetterModuleSpriteRenderer skinSetterModuleSpriteRenderer = new();
    private readonly SkinSetterModuleText skinSetterModuleText = new();
    private readonly SkinSetterModuleTrailRenderer skinSetterModuleTrailRenderer = new();
    private readonly List<SkinSetterModuleBase> skinSetterModules = [];
    private readonly SkinSetterModuleBase[] ownModules;
    private bool initialized;
    private bool started;

    public SkinSetter() => ownModules =
    [
        skinSetterModuleCamera, skinSetterModuleGraphic, skinSetterModuleLight, skinSetterModuleMaterial,
        skinSetterModuleParticleSystem, skinSetterModuleRenderer, skinSetterModuleSpriteGradient,
        skinSetterModuleSpriteRenderer, skinSetterModuleText, skinSetterModuleTrailRenderer,
    ];

    /// <summary>While false no module writes anything: skins still arrive but the look stays as it is.</summary>
    public bool IsActive { get; set; } = true;

    public SkinSetterModuleCamera SkinSetterModuleCamera => skinSetterModuleCamera;

    public SkinSetterModuleGraphic SkinSetterModuleGraphic => skinSetterModuleGraphic;

    public SkinSetterModuleLight SkinSetterModuleLight => skinSetterModuleLight;

    public SkinSetterModuleMaterial SkinSetterModuleMaterial => skinSetterModuleMaterial;

    public SkinSetterModuleParticleSystem SkinSetterModuleParticleSystem => skinSetterModuleParticleSystem;

    public SkinSetterModuleRenderer SkinSetterModuleRenderer => skinSetterModuleRenderer;

    public SkinSetterModuleSpriteGradient SkinSetterModuleSpriteGradient => skinSetterModuleSpriteGradient;

    public SkinSetterModuleSpriteRenderer SkinSetterModuleSpriteRenderer => skinSetterModuleSpriteRenderer;

    public SkinSetterModuleText SkinSetterModuleText => skinSetterModuleText;

    public SkinSetterModuleTrailRenderer SkinSetterModuleTrailRenderer => skinSetterModuleTrailRenderer;

    /// <summary>The modules in use, in the order they were added.</summary>
    public IReadOnlyList<SkinSetterModuleBase> Modules => skinSetterModules;

    /// <summary>
    /// Rebuilds the modules in use from the components on the object. On a setter that has
    /// started, the old modules stop following the skins and the new ones start as they are added.
    /// </summary>
    public void Initialize()
    {
        if (started)
        {
            DisposeModules();
        }

        skinSetterModules.Clear();
        var sprite = GetComponent<SpriteRenderer>();
        Include(GetComponent<Camera>() is not null, skinSetterModuleCamera);
        Include(GetComponent<UiGraphic>() is not null, skinSetterModuleGraphic);
        Include(GetComponent<DirectionalLight>() is not null, skinSetterModuleLight);
        Include(GetComponent<ParticleSystem>() is not null, skinSetterModuleParticleSystem);
        Include(sprite is null && GetComponent<Renderer>() is not null, skinSetterModuleRenderer);
        Include(sprite?.SharedMaterial?.Shader == ShaderNames.SpriteGradient, skinSetterModuleSpriteGradient);
        Include(sprite is not null, skinSetterModuleSpriteRenderer);
        Include(GetComponent<RichTextLabel>() is not null, skinSetterModuleText);
        Include(GetComponent<TrailRenderer>() is not null, skinSetterModuleTrailRenderer);
        if (skinSetterModules.Count == 0)
        {
            AddSkinSetterMaterial();
        }

        initialized = true;
    }

    /// <summary>Puts the material module in use unless it is.</summary>
    public void AddSkinSetterMaterial()
    {
        if (!GetModule<SkinSetterModuleMaterial>(out _))
        {
            Use(skinSetterModuleMaterial);
        }
    }

    /// <summary>Shows <paramref name="skin"/> through every module, unless the setter is inactive.</summary>
    public void SetSkin(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (!IsActive)
        {
            return;
        }

        for (var i = 0; i < skinSetterModules.Count; i++)
        {
            skinSetterModules[i].SetSkin(skin);
        }
    }

    /// <summary>The setter on <paramref name="component"/>'s object, added and initialised when it has none.</summary>
    internal static SkinSetter On(Component component)
    {
        var setter = component.GetComponent<SkinSetter>() ?? component.SceneObject.AddComponent<SkinSetter>();

        // An object that is not live yet creates its components later; the modules are needed now.
        if (!setter.initialized)
        {
            setter.Initialize();
        }

        return setter;
    }

    protected override void OnCreate()
    {
        if (!initialized)
        {
            Initialize();
        }
    }

    protected override void OnStart()
    {
        started = true;
        if (SkinsManager.InstanceIn(Runtime) is null)
        {
            Runtime.Log.Warning($"The skin setter on '{Name}' found no skins manager: it shows no skin until one calls it.");
        }

        StartModules();
    }

    protected override void OnDestroyed() => DisposeModules();

    private void Include(bool condition, SkinSetterModuleBase module)
    {
        if (condition)
        {
            Use(module);
        }
    }

    // A module put in use after the setter has started starts at once, so it follows the skins too.
    private void Use(SkinSetterModuleBase module)
    {
        module.Initialize(this);
        skinSetterModules.Add(module);
        if (started)
        {
            module.StartModule();
        }
    }

    private void StartModules()
    {
        for (var i = 0; i < skinSetterModules.Count; i++)
        {
            skinSetterModules[i].StartModule();
        }
    }

    private void DisposeModules()
    {
        for (var i = 0; i < skinSetterModules.Count; i++)
        {
            skinSetterModules[i].Dispose();
        }
    }
}
