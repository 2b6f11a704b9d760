using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Colours the sky from a skin gradient (its start at the top, its end at the horizon) and the
/// sun's glow from a skin colour. It switches the sky on, with the fog following its horizon, when
/// created and, while enabled, follows the skins manager's active skin, blends included.
/// </summary>
public sealed class SkinColorSetterSkyBehaviour : ActiveSkinFollower
{
    public SkinTag SkyCT = SkinTag.NotSetGradient;

    public SkinTag SunCT = SkinTag.NotSetColor;


    /// <summary>Colours the sky from <paramref name="skin"/>; a null skin, or an unset tag, changes nothing.</summary>
    public override void ChangeSkin(Skin? skin)
    {
        if (skin is null)
        {
            return;
        }

        var sky = Runtime.Service<RenderEnvironment>().Sky;
        if (SkyCT != SkinTag.NotSetGradient)
        {
            var gradient = skin.GetGradient(SkyCT);
            sky.TopColor = gradient.Evaluate(0f);
            sky.HorizonColor = gradient.Evaluate(1f);
        }

        // A skin without the sun's colour gives a clear one: the glow keeps its own.
        if (skin.GetColor(SunCT) is { A: > 0f } sun)
        {
            sky.SunColor = sun;
        }
    }

    protected override void OnCreate()
    {
        var environment = Runtime.Service<RenderEnvironment>();
        environment.Sky.Enabled = true;
        environment.Fog.FollowsSkyHorizon = true;
    }
}
