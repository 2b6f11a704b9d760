using System.Collections;
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

/// <summary>
/// One floating label: shown, it rises, its text pulses or grows, it fades by the effects
/// manager's fade-out curve, and after its lifetime it destroys itself. All of it runs on
/// scaled time; everything it started ends with its object.
/// </summary>
public sealed class TextPopUp : Component
{
    private RichTextLabel? textField;
    private readonly TextPopUpSettings? settings;
    private EffectsManager? _effectsManager;

    /// <summary>How this pop-up moves; set on the template.</summary>
    public TextPopUpSettings Settings
    {
        get => settings ?? throw new InvalidOperationException($"The text pop-up on '{Name}' has no settings set on its template.");
        init => settings = value;
    }

    /// <summary>The label on this pop-up's object; null until the pop-up is created in a scene.</summary>
    public RichTextLabel? TextField => textField;

    public void Init(EffectsManager effectsManager) => _effectsManager = effectsManager;

    public void Show(string text, Color color)
    {
        Label.Color = color;
        Show(text);
    }

    public void Show(string text)
    {
        var shown = Settings;
        var label = Label;
        label.Text = text;
        Transform.LocalPosition += shown.LocalOffset;
        if (shown.applyMoveUp)
        {
            Transform.MoveLocalTo(Transform.LocalPosition + new Vector3(0f, shown.UpDistance, 0f), shown.MoveUpDuration);
        }

        switch (shown.scaleType)
        {
            case TextPopUpSettings.ScaleType.Linear:
                label.Transform.ScaleTo(shown.LinearScaleFactor, shown.ScaleDuration);
                break;
            case TextPopUpSettings.ScaleType.Punch:
                label.Transform.PunchScale(new Vector3(shown.PunchScaleFactor), shown.ScaleDuration, shown.PunchVibrationsCount, 1f);
                break;
        }

        if (shown.applyFade)
        {
            StartRoutine(Fade(shown.FadeDuration, FadeOutCurve));
        }

        var self = SceneObject;
        Runtime.Tweens.Delay(shown.DestroyAfterSeconds, () => self.Runtime.Destroy(self)).WithTarget(self);
    }

    protected override void OnCreate() => textField = GetComponent<RichTextLabel>();

    private RichTextLabel Label => textField ?? throw new InvalidOperationException(
        $"The text pop-up on '{Name}' has no rich-text label on its object to show its text with.");

    private Curve FadeOutCurve => _effectsManager?.GetTextPopUpOptions.FadeOutCurve ?? throw new InvalidOperationException(
        $"The text pop-up on '{Name}' has no effects manager to take its fade-out curve from: Init must be called before Show.");

    // The curve is read from 1 down to 0 over the fade.
    private IEnumerator Fade(float fadeDuration, Curve curve)
    {
        var left = fadeDuration;
        var label = Label;
        while (left > 0f)
        {
            label.Alpha = curve.Evaluate(left / fadeDuration);
            left -= Runtime.Time.DeltaTime;
            yield return null;
        }

        label.Alpha = 0f;
    }
}
