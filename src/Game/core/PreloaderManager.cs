using System.Collections;
using System.Text;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// The loading screen's dots and its two jobs. At program start it loads the main scene beside
/// itself, makes it active, initialises the level (which starts loading the first level scene
/// directly) and removes itself once the screen has shown long enough. Brought back between
/// levels, it keeps the screen up until the next level scene has loaded, and at least as long.
/// </summary>
public sealed class PreloaderManager : Component
{
    public const int PreloaderBuildIndex = 0;
    public const int MainBuildIndex = 1;

    /// <summary>Shortest time the loading screen stays, in real seconds (slow motion or a pause does not stretch it).</summary>
    public float minPreloadingTime = 0.5f;

    /// <summary>Shows the dots; set in the scene.</summary>
    public RichTextLabel? dotsText;

    /// <summary>Scaled seconds between two steps of the dots.</summary>
    public float dotsUpdateInterval = 0.2f;

    private StringBuilder? sb;
    private SceneOperation? ao;
    private float currentDotTime;
    private GameAudio? audio;

    protected override void OnStart() =>
        StartRoutine(LevelManager.PauseInitialisationDueToPreloading ? FirstLoad() : LoadingScreen());

    private IEnumerator FirstLoad()
    {
        BeginDots();
        ao = Runtime.Scenes.LoadAsync(MainBuildIndex);
        var t = Runtime.Time.UnpausedTotal;
        while (ao.Progress < 1f && !ao.IsDone)
        {
            DotsStep();
            yield return null;
        }

        if (ao.Failed || Runtime.Scenes.Loaded.Count < 2)
        {
            // Nothing to hand over to: the screen stays, the loader has logged why.
            yield break;
        }

        Runtime.Scenes.SetActiveScene(Runtime.Scenes.Loaded[1]);
        var levelManager = Runtime.FindFirst<LevelManager>();
        if (levelManager is null)
        {
            Runtime.Log.Error("The main scene has no LevelManager: the first level cannot be initialised.");
            yield break;
        }

        levelManager.Initialize();
        while (Runtime.Time.UnpausedTotal - t < minPreloadingTime)
        {
            DotsStep();
            yield return null;
        }

        Runtime.Scenes.UnloadAsync(SceneObject.Scene!);
        LevelManager.PauseInitialisationDueToPreloading = false;
    }

    private IEnumerator LoadingScreen()
    {
        BeginDots();
        var t = 0f;
        while (t < minPreloadingTime)
        {
            t += Runtime.Time.UnpausedDeltaTime;
            DotsStep();
            yield return null;
        }

        // A level that failed to load ends the wait too: the main scene shows why.
        var levels = Runtime.FindFirst<LevelSystem>();
        while (!LevelSystem.IsLevelLoad && levels is not { HasLevelLoadFailed: true })
        {
            DotsStep();
            yield return null;
        }

        Runtime.Scenes.UnloadAsync(SceneObject.Scene!);
    }

    private void BeginDots()
    {
        sb = new StringBuilder(3);
        ShowDots();
        currentDotTime = 0f;
    }

    private void DotsStep()
    {
        currentDotTime += Runtime.Time.UnpausedDeltaTime;
        if (currentDotTime > dotsUpdateInterval)
        {
            if (sb!.Length > 2)
            {
                sb.Clear();
            }
            else
            {
                sb.Append('.');
            }

            ShowDots();
            currentDotTime = 0f;

            // At program start the main scene and its audio come in while the dots run.
            audio ??= Runtime.FindFirst<GameAudio>();
            audio?.PlayLoadingTick();
        }
    }

    private void ShowDots()
    {
        if (dotsText is not null)
        {
            dotsText.Text = sb!.ToString();
        }
    }
}
