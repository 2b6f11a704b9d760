using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Colours the scene's fog from a skin gradient, read at a height within it. It switches the
/// fog on when created and, while enabled, follows the skins manager's active skin.
/// </summary>
public sealed class SkinColorSetterFogBehaviour : ActiveSkinFollower
{
    public SkinTag FogCT = SkinTag.NotSetGradient;

    private float fogColorGradientRelativeHeight = 0.5f;

    /// <summary>Where in the gradient the fog colour is read: 0 reads its end, 1 its start.</summary>
    public float FogColorGradientRelativeHeight
    {
        get => fogColorGradientRelativeHeight;
        set => fogColorGradientRelativeHeight = value;
    }

    /// <summary>Colours the fog from <paramref name="skin"/>; a null skin changes nothing.</summary>
    public override void ChangeSkin(Skin? skin)
    {
        if (skin is not null)
        {
            Runtime.Service<RenderEnvironment>().Fog.Color = skin.GetGradient(FogCT).Evaluate(1f - fogColorGradientRelativeHeight);
        }
    }

    protected override void OnCreate() => Runtime.Service<RenderEnvironment>().Fog.Enabled = true;
}
