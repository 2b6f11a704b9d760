using Tarvic.Core;

/// <summary>Something that shows a skin: a setter or one of its modules.</summary>
public interface ISkinSetter
{
    void SetSkin(Skin skin);
}
