using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Tarvic.Core;
using static UiFactory;

/// <summary>
/// The loading screen (build index 0): an opaque full-screen canvas above the main scene's UI
/// with the game's name and the dots, and the preloader manager that decides its job.
/// </summary>
public static class PreloaderSceneBuilder
{
    public const string SceneName = "Preloader";

    /// <summary>Above the main scene's canvas, so that the screen hides the level being swapped behind it.</summary>
    public const int CanvasSortOrder = 100;

    public static PreloaderManager Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = scene.CreateObject("Loading Canvas").AddComponent<Canvas>();
        canvas.SortOrder = CanvasSortOrder;
        var root = canvas.Transform;
        Image(Stretch(root, "Background"), new Color(0.09f, 0.13f, 0.25f), catchesPointers: true);
        Disc(root, "Glow", Centre, new Vector2(0f, 260f), 560f, new Color(0.22f, 0.32f, 0.56f, 0.6f));
        BuildRocket(root);
        var title = Label(root, "Title", Centre, new Vector2(0f, -80f), new Vector2(1000f, 180f), "<b>AERO<color=#FFC93C>WATCH</color></b>", 140f, UiPalette.Text);
        title.OutlineWidth = 6f;
        // Ends where the dots begin, so a longer word in another language grows to the left.
        TextLabel(Rect(root, "Loading", Centre, new Vector2(-180f, -260f), new Vector2(560f, 90f)), TextKeys.Loading, 60f, new Color(1f, 1f, 1f, 0.75f), HorizontalAlignment.Right);
        var dotsRect = Rect(root, "Dots", Centre, new Vector2(160f, -260f), new Vector2(120f, 90f));
        var dots = Label(dotsRect, string.Empty, 60f, new Color(1f, 1f, 1f, 0.75f), HorizontalAlignment.Left);
        return scene.CreateObject("Preloader").AddComponent(new PreloaderManager { dotsText = dots });
    }

    /// <summary>A rocket drawn from UI shapes: body, nose, fins and flame.</summary>
    private static void BuildRocket(Transform root)
    {
        var rocket = Rect(root, "Rocket", Centre, new Vector2(0f, 260f), new Vector2(200f, 420f)).Transform;
        Panel(rocket, "Flame", Centre, new Vector2(0f, -170f), new Vector2(70f, 130f), UiPalette.Coral);
        Panel(rocket, "Left Fin", Centre, new Vector2(-62f, -100f), new Vector2(60f, 140f), UiPalette.Red);
        Panel(rocket, "Right Fin", Centre, new Vector2(62f, -100f), new Vector2(60f, 140f), UiPalette.Red);
        Panel(rocket, "Body", Centre, new Vector2(0f, 0f), new Vector2(120f, 300f), new Color(0.93f, 0.95f, 0.98f));
        Disc(rocket, "Nose", Centre, new Vector2(0f, 140f), 120f, UiPalette.Red);
        Disc(rocket, "Window", Centre, new Vector2(0f, 40f), 64f, new Color(0.35f, 0.7f, 0.95f));
    }
}
