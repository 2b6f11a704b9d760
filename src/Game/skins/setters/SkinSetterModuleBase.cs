using Tarvic.Core;

/// <summary>
/// One kind of target a <see cref="global::SkinSetter"/> drives. The setter initialises its
/// modules when it is created, starts them when it starts and disposes of them when it is
/// destroyed.
/// </summary>
public abstract class SkinSetterModuleBase : ISkinSetterValidatable, ISkinSetter
{
    protected SkinSetter? skinSetter;

    /// <summary>The setter this module belongs to; null until <see cref="Initialize"/>.</summary>
    public SkinSetter? SkinSetter => skinSetter;

    public virtual void Initialize(SkinSetter skinSetter)
    {
        ArgumentNullException.ThrowIfNull(skinSetter);
        this.skinSetter = skinSetter;
    }

    /// <summary>Starts following the skins manager and shows the skin it has now.</summary>
    public abstract void StartModule();

    /// <summary>Stops following the skins manager.</summary>
    public abstract void Dispose();

    public abstract bool ValidateSet(SkinTag skinTag);

    public virtual void SetSkin(Skin skin)
    {
    }
}
