using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Tarvic.Effects;
using static UiFactory;

/// <summary>
/// The effects manager's templates: the default text pop-up (a large outlined label that pulses,
/// rises and fades), the reward over a hit aircraft and the word of praise for a streak (both
/// big, bright and brief: they pop, rise a little and are gone within a second or so), and the
/// default reward icon (a gold coin that vanishes as it lands). Templates live outside every
/// scene; the pop-up manager and the reward machine copy them into the pop-up container.
/// </summary>
public static class EffectsTemplates
{
    public static EffectsManager.TextPopUpOptions TextPopUpOptions() => new()
    {
        defaultTemplate = TextPopUp(),
        customTemplates = Custom(),

        // Opaque for the first half of the fade, then gone smoothly; read from 1 down to 0.
        FadeOutCurve = new Curve(new CurveKey(0f, 0f, 0f, 2f), new CurveKey(0.5f, 1f), new CurveKey(1f, 1f)),
    };

    public static EffectsManager.RewardMachineOptions RewardMachineOptions() => new() { defaultTemplate = CoinIcon() };

    private static TextPopUp TextPopUp() => TextPopUp("Text Pop-Up", 110f, new TextPopUpSettings());

    // In the order of the custom template indices gameplay asks for.
    private static TextPopUp[] Custom()
    {
        var custom = new TextPopUp[2];
        custom[PlayerHitFeedback.RewardTextTemplate] = TextPopUp("Reward Pop-Up", 120f, new TextPopUpSettings
        {
            LocalOffset = new Vector3(0f, 90f, 0f),
            UpDistance = 220f,
            MoveUpDuration = 0.9f,
            PunchScaleFactor = 0.45f,
            ScaleDuration = 0.4f,
            PunchVibrationsCount = 2,
            FadeDuration = 0.9f,
            DestroyAfterSeconds = 1f,
        });
        custom[PlayerHitFeedback.PraiseTextTemplate] = TextPopUp("Praise Pop-Up", 160f, new TextPopUpSettings
        {
            UpDistance = 140f,
            MoveUpDuration = 1.1f,
            PunchScaleFactor = 0.6f,
            ScaleDuration = 0.5f,
            PunchVibrationsCount = 3,
            FadeDuration = 1.1f,
            DestroyAfterSeconds = 1.2f,
        });
        return custom;
    }

    private static TextPopUp TextPopUp(string name, float fontSize, TextPopUpSettings settings)
    {
        var rect = Centred(new SceneObject(name), new Vector2(900f, 200f));
        Label(rect, string.Empty, fontSize, UiPalette.Text).OutlineWidth = 6f;
        return rect.SceneObject.AddComponent(new TextPopUp { Settings = settings });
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

                // Gone as it lands: the counter's pop says it has arrived.
                DisableAfterSeconds = 0.05f,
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
