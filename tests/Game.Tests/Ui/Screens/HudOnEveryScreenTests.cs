/*
 * Drives the game through a FlightSession into a named state on a given screen size and inspects
 * the UI it would draw there. One theory reads the visible draw commands and checks their bounds,
 * font size and required text; the other compares the screen rectangles of named HUD parts with
 * one another and with the rocket's projected bounds. Reach is the shared route into a state and
 * has to run before commands or rectangles are read. Both theories gather faults in a list and
 * assert once at the end, so one failure reports them together.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Ui.Screens;

/// <summary>
/// Every screen of the game, on phones and windows of either orientation: what it draws lies
/// inside the screen, its text is large enough to read, and the elements a player needs in
/// that state are among what it draws.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class HudOnEveryScreenTests : ProcessStaticsTest
{
    /// <summary>Smallest text, in pixels, that the game draws on any of these screens.</summary>
    private const float MinTextPixels = 10f;

    // The first shipped level with a block, where the obstacle hint shows on a fresh save; the hand shows on level 1 only.
    private const int FirstLevelWithBlocks = 3;

    // What each state must show, by a piece of the text it draws.
    private static readonly Dictionary<string, string[]> Needed = new()
    {
        ["ready"] = ["Tap to start", "50", "1", "2", "$"],
        ["steering"] = ["II", "50"],
        ["flying"] = ["II", "50", "Steer around the blocks!"],
        ["paused"] = ["Paused", "Resume"],
        ["won"] = ["Level 1", "Continue", "%"],
        ["lost"] = ["Level 1", "Retry", "%"],
        ["loading"] = ["Loading"],
        ["console"] = ["Debug console", "50"],
    };

    /// <summary>
    /// Crosses the six sizes with the eight keys of Needed, giving 48 cases. A key added to Needed
    /// becomes a case by itself, so Reach needs a branch for it too; without one it would fall into
    /// the default and lose the level.
    /// </summary>
    public static TheoryData<int, int, string> ScreensAndStates
    {
        get
        {
            var data = new TheoryData<int, int, string>();
            foreach (var (width, height) in ScreenSizes.All)
            {
                foreach (var state in Needed.Keys)
                {
                    data.Add(width, height, state);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ScreensAndStates))]
    public void Every_screen_stays_inside_the_window_and_readable(int width, int height, string state)
    {
        // Flying waits for the obstacle hint, which needs a level with blocks, so that state alone
        // begins from a save set to level 3.
        var session = state == "flying" ? AtFirstLevelWithBlocks(width, height) : new FlightSession(width, height);
        Reach(session, state);

        var commands = session.VisibleCommands();
        var faults = new List<string>();
        foreach (var command in commands)
        {
            var rect = command.Rect;
            // Half a pixel of slack on each side: on a 360 wide screen a right edge at 360.4
            // passes and one at 360.6 is a fault.
            if (rect.X < -0.5f || rect.Y < -0.5f || rect.XMax > width + 0.5f || rect.YMax > height + 0.5f)
            {
                faults.Add($"off the screen: '{command.Source.Name}' {command}");
            }

            if (command.Kind == UiDrawKind.Text && command.FontSize < MinTextPixels)
            {
                faults.Add($"too small to read: '{command.Source.Name}' {command}");
            }
        }

        foreach (var text in Needed[state])
        {
            // A piece of the text is enough, so "%" is met by whatever figure the result dial has
            // counted up to.
            if (!commands.Exists(c => c.Kind == UiDrawKind.Text && c.TextSpan.ToString().Contains(text, StringComparison.Ordinal)))
            {
                faults.Add($"not shown: \"{text}\"");
            }
        }

        Assert.True(faults.Count == 0, $"{width} x {height}, {state}:\n{string.Join("\n", faults)}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_hud_parts_keep_apart_and_the_hints_leave_the_rocket_in_sight(int width, int height)
    {
        var session = new FlightSession(width, height);
        Reach(session, "ready");
        var faults = new List<string>();
        string[] corners = ["Pause Button", "Coin Counter", "Level Progress"];
        for (var i = 0; i < corners.Length; i++)
        {
            // Starting after i compares a pair once and no part with itself: three comparisons for
            // three corners.
            for (var j = i + 1; j < corners.Length; j++)
            {
                if (Overlap(RectNamed(session, corners[i]), RectNamed(session, corners[j])))
                {
                    faults.Add($"'{corners[i]}' overlaps '{corners[j]}'");
                }
            }
        }

        CheckRocketInSight(session, faults, "Hint", "Start Hint");
        // The same session goes on from the ready screen, so booting is skipped and the tap inside
        // StartAndFly begins the flight.
        Reach(session, "steering", booted: true);
        CheckRocketInSight(session, faults, "Steer Hand");

        // A second session is needed because the hand shows on level 1 and the obstacle hint on
        // level 3.
        var blocks = AtFirstLevelWithBlocks(width, height);
        Reach(blocks, "flying");
        CheckRocketInSight(blocks, faults, "Obstacle Hint");
        Assert.True(faults.Count == 0, $"{width} x {height}:\n{string.Join("\n", faults)}");
    }

    public static TheoryData<int, int> Sizes
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (var (width, height) in ScreenSizes.All)
            {
                data.Add(width, height);
            }

            return data;
        }
    }

    /// <summary>The rocket's model, as the camera shows it now, must lie clear of each named rectangle.</summary>
    private static void CheckRocketInSight(FlightSession session, List<string> faults, params string[] names)
    {
        var camera = session.Runtime.Service<CameraRegistry>().Main!;
        // Starting from the opposite extremes lets the first projected corner replace both; later
        // corners can only widen the pair.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in session.Rocket.Body!.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            var bounds = renderer.WorldBounds;
            // Bits 0, 1 and 2 of the counter pick minimum or maximum on X, Y and Z, so 0 to 7
            // visits the box's eight corners: 5 is binary 101, giving max X, min Y, max Z. Two
            // opposite corners would not do, since after projection a different corner may be the
            // outermost one.
            for (var corner = 0; corner < 8; corner++)
            {
                var world = new Vector3(
                    (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                var screen = camera.WorldToScreen(world);
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }
        }

        var rocket = ScreenRect.FromCorners(min, max);
        foreach (var name in names)
        {
            if (Overlap(RectNamed(session, name), rocket))
            {
                faults.Add($"'{name}' {RectNamed(session, name)} covers the rocket {rocket}");
            }
        }
    }

    /// <summary>
    /// Strict comparisons let rectangles share an edge: spans 0 to 10 and 10 to 20 do not overlap,
    /// 0 to 11 and 10 to 20 do.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Looks the part up by object name, inactive ones included, and takes the first match; First
    /// throws when the name is missing, so renaming a HUD object fails the test here.
    /// </summary>
    private static ScreenRect RectNamed(FlightSession session, string name) =>
        session.Runtime.FindAll<UiRect>(includeInactive: true).First(r => r.Name == name).ScreenRect;

    /// <summary>
    /// The level is set through the preference store, which has to be filled before the session is
    /// built around it.
    /// </summary>
    private static FlightSession AtFirstLevelWithBlocks(int width, int height)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(LevelTracker.LEVEL_PREFS_KEY, FirstLevelWithBlocks);
        return new FlightSession(width, height, store);
    }

    private static void Reach(FlightSession session, string state, bool booted = false)
    {
        var game = session.Game;
        // Loading is handled before the boot below because it starts the scenes itself and must
        // stop while the loading screen is still up.
        if (state == "loading")
        {
            GameScenes.Start(session.Runtime);
            game.StepUntil(() => game.LoadingScreenShown);
            game.World.Step(10);
            return;
        }

        if (!booted)
        {
            session.Boot();
        }

        switch (state)
        {
            case "ready":
                game.StepUntil(() => game.Ui.Alpha("Ready") >= 1f);
                break;
            case "console":
                session.Runtime.FindFirst<DebugConsole>(includeInactive: true)!.Toggle();
                game.World.Step();
                break;
            case "steering":
                session.StartAndFly();
                game.StepUntil(() => session.HandAlpha >= 1f);
                break;
            case "flying":
                session.StartAndFly();
                game.StepUntil(() => session.ObstacleHintAlpha >= 1f);
                break;
            case "paused":
                session.StartAndFly();
                game.Tap(game.Ui.Button("Pause Button"));
                game.StepUntil(() => game.Ui.Alpha("Pause") >= 1f);
                break;
            // Won and lost share this branch: the tap starts the level, then the outcome is set
            // directly on the level manager instead of being flown.
            default:
                game.TapCentre();
                if (state == "won")
                {
                    session.Levels.WinLevel();
                }
                else
                {
                    session.Levels.LoseLevel();
                }

                var outcome = state == "won" ? "Win" : "Lose";
                // Waits for the shared result panel and the outcome's own part, because
                // VisibleCommands drops commands with an alpha of 0.01 or less and text still
                // faded out would count as not shown.
                game.StepUntil(() => game.Ui.Alpha("Result") >= 1f && game.Ui.Alpha(outcome) >= 1f);
                break;
        }
    }
}
