using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

/// <summary>
/// A colour over the whole screen that fades out, for the sting of a loss. It catches no
/// pointers, so the game under it plays on; its fade runs in real time of play, so slow motion
/// does not drag it out. One image and one fade serve every flash.
/// </summary>
public sealed class ScreenFlash : Component
{
    private UiImage? _image;
    private FloatTween? _fade;

    /// <summary>The image of the flash; transparent between flashes.</summary>
    public UiImage Image => _image ?? throw new InvalidOperationException($"The screen flash on '{Name}' has no image: make it with Create.");

    /// <summary>A flash over the whole of <paramref name="layer"/>, under whatever is added to the layer later.</summary>
    public static ScreenFlash Create(UiRect layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var rect = UiFactory.Stretch(layer.Transform, "Screen Flash");
        var image = UiFactory.Image(rect, Color.Clear);
        var flash = rect.SceneObject.AddComponent<ScreenFlash>();
        flash._image = image;
        return flash;
    }

    /// <summary>Shows <paramref name="color"/> at once and fades it out over <paramref name="seconds"/>; a flash under way starts again.</summary>
    public void Play(Color color, float seconds)
    {
        var image = Image;
        image.Color = color;
        if (_fade is null || _fade.Duration != seconds)
        {
            _fade?.Kill();
            _fade = Runtime.Tweens.Float(color.A, 0f, seconds, SetAlpha).WithTarget(this).InRealTime();
            return;
        }

        _fade.Restart(color.A, 0f);
    }

    private void SetAlpha(float alpha) => Image.Color = Image.Color with { A = alpha };
}
