using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

/// <summary>
/// Makes the rich-text label on its object show the text of a key in the runtime's language
/// (<see cref="GameTexts"/>), with a number for the key's {0} when given one, and show it again
/// when the language changes, while enabled; enabling it again catches up with a change it missed.
/// A text with a number is formatted only when the key, the number or the language changes.
/// </summary>
public sealed class TranslatedLabel : Component
{
    private string _key = string.Empty;
    private int? _number;
    private string? _shown;
    private int _shownVersion = -1;
    private GameTexts? _texts;

    /// <summary>The key shown; set through <see cref="Show(string)"/>.</summary>
    public string Key => _key;

    /// <summary>The number shown for the key's {0}, if any.</summary>
    public int? Number => _number;

    /// <summary>The translated label of <paramref name="label"/>'s object, added when it has none.</summary>
    public static TranslatedLabel On(RichTextLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        return label.GetComponent<TranslatedLabel>() ?? label.SceneObject.AddComponent<TranslatedLabel>();
    }

    /// <summary>Makes <paramref name="label"/> show the text of <paramref name="key"/>, at once and in every language to come.</summary>
    public static TranslatedLabel Attach(RichTextLabel label, string key)
    {
        var translated = On(label);
        translated.Show(key);
        return translated;
    }

    /// <summary>Shows the text of <paramref name="key"/>.</summary>
    public void Show(string key) => Show(key, null);

    /// <summary>Shows the text of <paramref name="key"/> with <paramref name="number"/> for its {0}.</summary>
    public void Show(string key, int? number)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!string.Equals(key, _key, StringComparison.Ordinal) || number != _number)
        {
            (_key, _number, _shown) = (key, number, null);
        }

        Refresh();
    }

    protected override void OnEnable()
    {
        Texts.OnLanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Texts.OnLanguageChanged -= Refresh;

    private GameTexts Texts => _texts ??= GameTexts.Of(Runtime);

    private void Refresh()
    {
        if (_key.Length == 0 || GetComponent<RichTextLabel>() is not { } label)
        {
            return;
        }

        var texts = Texts;
        if (_shown is null || _shownVersion != texts.Version)
        {
            _shown = _number is { } number ? texts.Format(_key, number) : texts.Get(_key);
            _shownVersion = texts.Version;
        }

        label.Text = _shown;
    }
}
