using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>Drives a camera's background colour.</summary>
public sealed class SkinSetterModuleCamera : SkinSetterModule<Camera>
{
    private SkinTag backgroundColorType = SkinTag.NotSetColor;

    public SkinTag BackgroundColorType
    {
        get => backgroundColorType;
        set
        {
            backgroundColorType = value;
            SetSkin();
        }
    }

    protected override void SetSkinInternal(Skin skin)
    {
        if (target is { } camera && ValidateSet(backgroundColorType))
        {
            camera.BackgroundColor = skin.GetColor(backgroundColorType);
        }
    }
}
