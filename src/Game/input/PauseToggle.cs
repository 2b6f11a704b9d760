/// <summary>The pause controls of the desktop's keys and pads: one press pauses a level in play, the next resumes it.</summary>
public static class PauseToggle
{
    // Outside play the press means nothing: pausing then would only log a refusal.
    public static void Toggle(LevelManager levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        if (levels.LevelState == LevelManager.LevelStateType.Playing)
        {
            levels.PauseLevel();
        }
        else if (levels.LevelState == LevelManager.LevelStateType.Paused)
        {
            levels.ResumeLevel();
        }
    }
}
