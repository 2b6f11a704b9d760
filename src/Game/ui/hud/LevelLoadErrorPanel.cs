using System.Text;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Tarvic.Core;

/// <summary>
/// Shows, in place of the level, why a level scene could not be loaded: a broken level file
/// tells the player (and the designer) what is wrong instead of leaving the loading screen up.
/// A level that loads later (its file mended and read again) hides the panel.
/// </summary>
public sealed class LevelLoadErrorPanel : Component
{
    /// <summary>Labels break lines only where the text does: the message is wrapped at about this many characters.</summary>
    public const int LineLength = 48;

    /// <summary>The group that shows the panel; set in the scene.</summary>
    public UiGroup? Group;

    /// <summary>The label for the reason; set in the scene.</summary>
    public RichTextLabel? Message;

    private LevelSystem? _levelSystem;

    [Inject]
    public void Construct(LevelSystem levelSystem) => _levelSystem = levelSystem;

    /// <summary>The message with line breaks at spaces, no line much longer than <see cref="LineLength"/>.</summary>
    public static string Wrap(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var wrapped = new StringBuilder(text.Length + 16);
        var lineStart = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (wrapped.Length > lineStart && wrapped.Length - lineStart + word.Length >= LineLength)
            {
                wrapped.Append('\n');
                lineStart = wrapped.Length;
            }
            else if (wrapped.Length > lineStart)
            {
                wrapped.Append(' ');
            }

            wrapped.Append(word);
        }

        return wrapped.ToString();
    }

    protected override void OnEnable()
    {
        System.OnLevelLoadFailed += Show;
        System.OnLevelLoad += Hide;
    }

    protected override void OnDisable()
    {
        if (_levelSystem is { IsDestroyed: false } levelSystem)
        {
            levelSystem.OnLevelLoadFailed -= Show;
            levelSystem.OnLevelLoad -= Hide;
        }
    }

    private LevelSystem System => _levelSystem ?? throw new InvalidOperationException(
        $"The level load error panel on '{Name}' has no level system: it must be injected first.");

    private void Show(string sceneName, string reason)
    {
        if (Message is not null)
        {
            Message.Text = Wrap($"'{sceneName}': {reason}");
        }

        if (Group is not null)
        {
            Group.Alpha = 1f;
            Group.Interactable = true;
            Group.BlocksInput = true;
        }
    }

    private void Hide()
    {
        if (Group is not null)
        {
            Group.Alpha = 0f;
            Group.Interactable = false;
            Group.BlocksInput = false;
        }
    }
}
