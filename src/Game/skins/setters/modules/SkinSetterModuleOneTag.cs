using Tarvic.Core;

/// <summary>
/// A module with a single tag slot, written into its target whenever the slot is set: the
/// shape that every module driving one property of its target shares.
/// </summary>
public abstract class SkinSetterModuleOneTag<TTarget> : SkinSetterModule<TTarget>
    where TTarget : class
{
    private SkinTag tag;

    protected SkinSetterModuleOneTag(SkinTag notSetTag) => tag = notSetTag;

    /// <summary>The slot's tag; setting it shows the active skin at once.</summary>
    protected SkinTag Tag
    {
        get => tag;
        set => SetSlot(ref tag, value);
    }

    protected sealed override void SetSkinInternal(Skin skin)
    {
        if (target is { } driven && ValidateSet(tag))
        {
            Write(driven, skin, tag);
        }
    }

    /// <summary>Writes the skin's value for the set <paramref name="tag"/> into <paramref name="driven"/>.</summary>
    protected abstract void Write(TTarget driven, Skin skin, SkinTag tag);
}
