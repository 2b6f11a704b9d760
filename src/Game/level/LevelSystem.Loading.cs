using System.Collections;
using System.Globalization;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>The level system's scene choice beyond the first pass and its loading routine.</summary>
public sealed partial class LevelSystem
{
    private int ChooseRandom()
    {
        UpdatePlayablePool(nonRandom: false);
        var r = Runtime.Random.Range(0, playablePoolIndices.Count);
        if (hasSavedRandomLevel)
        {
            hasSavedRandomLevel = false;
            var saved = IndexOfScene(Runtime.Preferences.GetString(lastPlayedRandomLevelKey, string.Empty));
            if (saved >= 0)
            {
                // The remembered scene is loaded even when this pass has played it already.
                var position = playablePoolIndices.IndexOf(saved);
                Runtime.Log.Info(position.ToString(CultureInfo.InvariantCulture));
                if (position >= 0)
                {
                    playablePoolIndices.RemoveAt(position);
                }

                return saved;
            }

            return TakeFromPool(0);
        }

        return TakeFromPool(r);
    }

    /// <summary>Refills the pool only once it is empty: every replayable scene, in ordered selection only those from (L - 1) mod N on.</summary>
    private void UpdatePlayablePool(bool nonRandom)
    {
        if (playablePoolIndices.Count > 0)
        {
            return;
        }

        var first = (LevelManager.Level - 1) % levels.Length;
        for (var i = 0; i < levels.Length; i++)
        {
            if ((!nonRandom || i >= first) && !levels[i].NotPlayableAfterComplete)
            {
                playablePoolIndices.Add(i);
            }
        }
    }

    /// <summary>
    /// The pool element at <paramref name="position"/>, removed from the pool. A pool that came
    /// out empty (every candidate flagged as not replayable) falls back to the scene of (L - 1) mod N.
    /// </summary>
    private int TakeFromPool(int position)
    {
        if (playablePoolIndices.Count == 0)
        {
            var fallback = (LevelManager.Level - 1) % levels.Length;
            Runtime.Log.Warning(
                $"No level scene is left to choose for level {LevelManager.Level}: every candidate is played only once. " +
                $"Loading '{levels[fallback].SceneName}' instead.");
            return fallback;
        }

        var index = playablePoolIndices[position];
        playablePoolIndices.RemoveAt(position);
        return index;
    }

    private int IndexOfScene(string sceneName)
    {
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i].SceneName == sceneName)
            {
                return i;
            }
        }

        return -1;
    }

    private IEnumerator LoadLevelRoutine(int index)
    {
        IsLevelLoad = false;
        HasLevelLoadFailed = false;
        var loadingScreen = ShowLoadingScreen();
        while (loadingScreen is { } screen && screen.Progress < 1f && !screen.IsDone)
        {
            yield return null;
        }

        foreach (var step in LoadSceneRoutine(levels[index].SceneName))
        {
            yield return step;
        }
    }

    /// <summary>
    /// Loads a generated level once its candidate is chosen, the loading screen showing while
    /// the check runs. A level with no candidate that passed plays a hand-made level instead.
    /// </summary>
    private IEnumerator LoadGeneratedRoutine(GeneratedLevelRequest request)
    {
        IsLevelLoad = false;
        HasLevelLoadFailed = false;
        var loadingScreen = ShowLoadingScreen();
        while (!request.IsDone || (loadingScreen is { } screen && screen.Progress < 1f && !screen.IsDone))
        {
            yield return null;
        }

        string sceneName;
        if (request.SceneName is { } generated)
        {
            replayGeneratedLevel = request.Level;
            sceneName = generated;
        }
        else
        {
            replayRandomIndex = ChooseFromPool();
            replayGeneratedLevel = 0;
            sceneName = levels[replayRandomIndex].SceneName;
        }

        foreach (var step in LoadSceneRoutine(sceneName))
        {
            yield return step;
        }
    }

    // The first load comes while the preloader still shows; every later one brings the loading screen up first.
    private SceneOperation? ShowLoadingScreen() =>
        LevelManager.PauseInitialisationDueToPreloading ? null : Runtime.Scenes.LoadAsync(PreloaderManager.PreloaderBuildIndex);

    private IEnumerable<object?> LoadSceneRoutine(string sceneName)
    {
        ao = Runtime.Scenes.LoadAsync(sceneName);
        while (ao.Progress < 1f && !ao.IsDone)
        {
            yield return null;
        }

        if (ao.Failed)
        {
            // The loader has logged why; the loading screen stops waiting and the main scene shows it.
            HasLevelLoadFailed = true;
            OnLevelLoadFailed?.Invoke(sceneName, ao.Error!);
            yield break;
        }

        IsLevelLoad = true;
        loadedLevelName = sceneName;
        Runtime.Log.Info($"Level {LevelManager.Level} loaded: {sceneName}");

        // The next level's check runs while this one plays.
        generatedLevels?.Prefetch(Runtime, LevelManager.Level + 1);
        OnLevelLoad?.Invoke();
    }
}
