using Aerowatch.Engine;
using Tarvic.Core;

namespace Aerowatch;

/// <summary>The screens a screenshot can be taken of: where the level is put once its scene has loaded.</summary>
internal enum ScreenState
{
    Ready,
    Playing,
    Paused,
    Won,
    Lost,

    /// <summary>The loading screen between a won level and the next.</summary>
    Loading,

    /// <summary>The shop open over the ready screen.</summary>
    Shop,

    /// <summary>The ready screen with the settings card open.</summary>
    Settings,

    /// <summary>The settings card asking to confirm a progress reset.</summary>
    Confirm,
}

/// <summary>
/// Puts the level into a <see cref="ScreenState"/> once, on the first frame after the level
/// scene has loaded and the loading screen has gone, as a player would first see the level.
/// </summary>
internal sealed class ScreenStateDriver(ScreenState state)
{
    private bool _done;

    public void AfterFrame(Runtime runtime)
    {
        if (_done || !GameScenes.IsLevelShown(runtime) || runtime.FindFirst<LevelManager>() is not { } levels)
        {
            return;
        }

        _done = true;
        if (state == ScreenState.Ready)
        {
            return;
        }

        if (state is ScreenState.Settings or ScreenState.Confirm && runtime.FindFirst<SettingsPanel>() is { } settings)
        {
            settings.Open();
            if (state == ScreenState.Confirm)
            {
                settings.AskToReset();
            }

            return;
        }

        if (state == ScreenState.Shop)
        {
            runtime.FindFirst<ShopPanel>()?.Open();
            return;
        }

        levels.StartLevel();
        switch (state)
        {
            case ScreenState.Paused:
                levels.PauseLevel();
                break;
            case ScreenState.Won:
                levels.WinLevel();
                break;
            case ScreenState.Lost:
                levels.LoseLevel();
                break;
            case ScreenState.Loading:
                levels.WinLevel();
                levels.CompleteLevel();
                break;
        }
    }
}
