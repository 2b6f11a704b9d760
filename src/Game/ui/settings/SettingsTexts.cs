/// <summary>Every word the settings panel, its confirmation and the pause card's toggles show, in one place for a string table to take over.</summary>
public static class SettingsTexts
{
    public const string Title = "<b>Settings</b>";
    public const string SoundEffects = "Sound effects";
    public const string Music = "Music";
    public const string Vibration = "Vibration";
    public const string On = "<b>ON</b>";
    public const string Off = "<b>OFF</b>";
    public const string ResetProgress = "<b>Reset progress</b>";
    public const string Done = "<b>Done</b>";
    public const string ConfirmTitle = "<b>Reset progress?</b>";
    public const string ConfirmMessage = "Your level, coins and best score start over.\nYour settings stay.";
    public const string ConfirmReset = "<b>Reset</b>";
    public const string Cancel = "<b>Cancel</b>";
}
