using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Tarvic.Effects;
using static UiFactory;

/// <summary>
/// The effects manager's templates: the default text pop-up (a large outlined label that pulses,
/// rises and fades) and the default reward icon (a gold coin). Templates live outside every
/// scene; the pop-up manager and the reward machine copy them into the pop-up container.
/// </summary>
public static class EffectsTemplates
{
    public static EffectsManager.TextPopUpOptions TextPopUpOptions() => new()
    {
        defaultTemplate = TextPopUp(),

        // Opaque for the first half of the fade, then gone smoothly; read from 1 down to 0.
        FadeOutCurve = new Curve(new CurveKey(0f, 0f, 0f, 2f), new CurveKey(0.5f, 1f), new CurveKey(1f, 1f)),
    };

    public static EffectsManager.RewardMachineOptions RewardMachineOptions() => new() { defaultTemplate = CoinIcon() };

    private static TextPopUp TextPopUp()
    {
        var rect = Centred(new SceneObject("Text Pop-Up"), new Vector2(900f, 200f));
        Label(rect, string.Empty, 110f, UiPalette.Text).OutlineWidth = 5f;
        return rect.SceneObject.AddComponent(new TextPopUp { Settings = new TextPopUpSettings() });
    }

    private static RewardEntityComponents CoinIcon()
    {
        var rect = Centred(new SceneObject("Reward Coin"), new Vector2(72f, 72f));
        Image(rect, UiPalette.Gold, Sprite.Circle);
        Disc(rect.Transform, "Face", Centre, Vector2.Zero, 46f, UiPalette.GoldDeep);
        return rect.SceneObject.AddComponent(new RewardEntityComponents
        {
            UiRect = rect,
            Settings = new RewardEntitySettings
            {
                BurstRadiusMultiplier = new RangeFloat(60f, 220f),
                TimeToScatterPoint = new RangeFloat(0.25f, 0.45f),
                TimeToFinalPoint = new RangeFloat(0.55f, 0.9f),
            },
        });
    }

    private static UiRect Centred(SceneObject template, Vector2 size)
    {
        var rect = template.AddComponent<UiRect>();
        rect.SizeDelta = size;
        return rect;
    }
}
