using Tarvic.Core;

/// <summary>
/// A module driving one target of kind <typeparamref name="TTarget"/>: the target the designer
/// set, or else the component of that kind on the setter's object. Once started it follows
/// the skins manager's active skin (<see cref="SkinChangeType.Normal"/>) or every blended skin
/// (<see cref="SkinChangeType.Lerp"/>); inside a generated level piece it shows the skin of
/// the piece's level whatever skin arrives.
/// </summary>
public abstract class SkinSetterModule<TTarget> : SkinSetterModuleBase
    where TTarget : class
{
    protected SkinChangeType skinChangeType = SkinChangeType.Normal;
    protected TTarget? target;
    private LevelInfo? levelInfo;

    // Made once so that following the manager allocates nothing and unsubscribing finds them.
    private Action<Skin>? skinHandler;
    private Action<Skin>? unblendedSkinHandler;
    private SkinsManager? subscribedManager;
    private SkinChangeType subscribedChangeType;

    public enum SkinChangeType
    {
        Normal = 0,
        Lerp = 1,
    }

    /// <summary>The driven component or material; null while the module has none.</summary>
    public TTarget? _Target => target;

    /// <summary>Which skin event the module follows; read when the module starts.</summary>
    public SkinChangeType ChangeType
    {
        get => skinChangeType;
        set => skinChangeType = value;
    }

    /// <summary>The designer's target; a module without one takes the component of its kind on its object.</summary>
    public void SetTarget(TTarget? designerTarget) => target = designerTarget;

    public override void Initialize(SkinSetter skinSetter)
    {
        base.Initialize(skinSetter);
        RetrieveTarget();
    }

    public override void StartModule()
    {
        var setter = skinSetter ?? throw new InvalidOperationException($"{GetType().Name} was started before a skin setter initialised it.");
        Unsubscribe();
        levelInfo = setter.SceneObject.GetComponentInParent<LevelInfo>();
        if (SkinsManager.InstanceIn(setter.Runtime) is { } manager)
        {
            skinHandler ??= SetSkin;
            subscribedManager = manager;
            subscribedChangeType = skinChangeType;
            if (skinChangeType == SkinChangeType.Lerp)
            {
                unblendedSkinHandler ??= SetUnblendedSkin;
                manager.OnLerpingSkinChange += skinHandler;
                manager.OnActiveSkinChange += unblendedSkinHandler;
            }
            else
            {
                manager.OnActiveSkinChange += skinHandler;
            }
        }

        SetSkin();
    }

    public override void Dispose() => Unsubscribe();

    /// <summary>True for any tag but the not-set one.</summary>
    public override bool ValidateSet(SkinTag skinTag) => skinTag != SkinTag.NotSet;

    public override void SetSkin(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (levelInfo is not null && SkinsManager.Instance is { } manager)
        {
            skin = manager.GetSkinForLevel(levelInfo.Level);
        }

        if (skinSetter is { IsActive: true })
        {
            SetSkinInternal(skin);
        }
    }

    /// <summary>Shows the skins manager's active skin, if it has one.</summary>
    public void SetSkin()
    {
        if (skinSetter is not null && SkinsManager.Instance?.ActiveSkin is { } activeSkin)
        {
            SetSkin(activeSkin);
        }
    }

    /// <summary>Stores <paramref name="tag"/> in <paramref name="slot"/> and shows the active skin with it at once.</summary>
    protected void SetSlot(ref SkinTag slot, SkinTag tag)
    {
        slot = tag;
        SetSkin();
    }

    /// <summary>Writes the values of the set slots into the target.</summary>
    protected virtual void SetSkinInternal(Skin skin)
    {
    }

    protected virtual void RetrieveTarget() => target ??= skinSetter?.GetComponent<TTarget>();

    // A change with no skin to blend from (the manager's first, without a designer-set skin)
    // raises no blend; a module that follows blends would otherwise miss that skin entirely.
    // Every later change blends, and leaves the manager's latest blend set.
    private void SetUnblendedSkin(Skin skin)
    {
        if (subscribedManager is { LerpingSkin: null })
        {
            SetSkin(skin);
        }
    }

    private void Unsubscribe()
    {
        if (subscribedManager is null || skinHandler is null)
        {
            return;
        }

        if (subscribedChangeType == SkinChangeType.Lerp)
        {
            subscribedManager.OnLerpingSkinChange -= skinHandler;
            subscribedManager.OnActiveSkinChange -= unblendedSkinHandler;
        }
        else
        {
            subscribedManager.OnActiveSkinChange -= skinHandler;
        }

        subscribedManager = null;
    }
}
