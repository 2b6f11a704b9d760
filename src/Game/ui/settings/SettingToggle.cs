using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

/// <summary>
/// An on/off switch: a pill that is green with "ON" (in the language shown) and its knob on the right when on, grey with
/// "OFF" and its knob on the left when off. A press flips it and says so through <see cref="Changed"/>.
/// </summary>
public sealed class SettingToggle : Component
{
    private readonly Action _flip;
    private bool _isOn = true;

    public SettingToggle() => _flip = Flip;

    /// <summary>The new state, after a press.</summary>
    public event Action<bool>? Changed;

    public required UiButton Button { get; init; }

    public required UiImage Pill { get; init; }

    public required RichTextLabel State { get; init; }

    public required UiRect Knob { get; init; }

    public bool IsOn => _isOn;

    /// <summary>Shows <paramref name="on"/> without announcing it: the state came from elsewhere.</summary>
    public void Show(bool on)
    {
        _isOn = on;
        Pill.Color = on ? UiPalette.Green : UiPalette.Off;
        TranslatedLabel.On(State).Show(on ? TextKeys.SettingsOn : TextKeys.SettingsOff);
        var knob = Knob.AnchoredPosition;
        knob.X = MathF.Abs(knob.X) * (on ? 1f : -1f);
        Knob.AnchoredPosition = knob;
        var state = State.SceneObject.GetComponent<UiRect>()!;
        var text = state.AnchoredPosition;
        text.X = MathF.Abs(text.X) * (on ? -1f : 1f);
        state.AnchoredPosition = text;
    }

    protected override void OnEnable()
    {
        Button.Clicked += _flip;
        Show(_isOn);
    }

    protected override void OnDisable() => Button.Clicked -= _flip;

    private void Flip()
    {
        Show(!_isOn);
        Changed?.Invoke(_isOn);
    }
}
