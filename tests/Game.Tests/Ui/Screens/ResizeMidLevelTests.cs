/*
 * Plays the same short flight on windows of different sizes and compares what was recorded. Fly
 * boots a session, optionally changes the screen size halfway, takes a snapshot of the world and
 * HUD, then drags and taps pause; the outcome comes back as a Flight. The resize theory needs
 * three such flights: one left alone as the standard for the world, one resized, and one started
 * at the new size as the standard for layout and steering. Process-wide statics are reset between
 * flights so that one does not carry over into the next.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Ui.Screens;

/// <summary>
/// A window resized in the middle of a flight: the level goes on as it would have (state,
/// progress, the rocket, the aircraft, the camera), the HUD lays itself out as on a window
/// that had that size from the start, a drag over the same share of the width steers as far
/// as on such a window, and a tap on the moved pause button still pauses. And on windows of
/// every shape the camera holds the rocket at the same height and the keys steer as far.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ResizeMidLevelTests : ProcessStaticsTest
{
    /// <summary>
    /// As a share of the width this is 54 pixels on a 540 wide window and 107 on a 1070 wide one.
    /// </summary>
    private const float DragShare = 0.1f;

    // The HUD's fixed parts, by object name; the hand sways and is left out.
    private static readonly string[] HudParts =
        ["Coin Counter", "Coin Icon", "Level Progress", "Track", "Pause Button", "Hint", "Obstacle Hint", "Steer Hand", "Pop-Up Container"];

    /// <summary>
    /// Old width and height, then new ones; each row also flips the window between portrait and
    /// landscape.
    /// </summary>
    public static TheoryData<int, int, int, int> Resizes => new()
    {
        { 540, 960, 1070, 700 },
        { 1070, 700, 360, 640 },
        { 1920, 1080, 540, 960 },
        { 360, 640, 640, 360 },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void A_resize_mid_flight_changes_only_the_layout(int width, int height, int newWidth, int newHeight)
    {
        // All three flights step the same number of frames, so any difference in the world between
        // the first two comes from the resize.
        var kept = Fly(width, height, resizeTo: null);
        ProcessStatics.Reset();
        var resized = Fly(width, height, resizeTo: (newWidth, newHeight));
        ProcessStatics.Reset();
        var bornThatSize = Fly(newWidth, newHeight, resizeTo: null);

        Assert.Equal(kept.State, resized.State);
        Assert.Equal(kept.Progress, resized.Progress, 5);
        Near.Equal(kept.Rocket, resized.Rocket);
        // Comparing the lengths first keeps the index below within both arrays.
        Assert.Equal(kept.Aircraft.Length, resized.Aircraft.Length);
        for (var i = 0; i < kept.Aircraft.Length; i++)
        {
            Near.Equal(kept.Aircraft[i], resized.Aircraft[i]);
        }

        Near.Equal(kept.CameraPosition, resized.CameraPosition);
        Near.SameRotation(kept.CameraRotation, resized.CameraRotation);
        Assert.Equal(kept.FieldOfView, resized.FieldOfView, 4);
        // A share of the window height, not pixels, so it can be compared across sizes: 480 of 960
        // and 350 of 700 are both 0.5.
        Assert.Equal(kept.RocketHeightShare, resized.RocketHeightShare, 3);

        // The drag threshold is in pixels, so the same share steers as on a window born that size.
        Assert.Equal(bornThatSize.Steered, resized.Steered, 3);
        // Without this, the equality above would also hold if neither drag had moved the rocket.
        Assert.NotEqual(0f, resized.Steered);

        // Layout is measured against the window that began at the new size, not the untouched
        // flight, whose rectangles belong to the old size.
        foreach (var part in HudParts)
        {
            var (expected, actual) = (bornThatSize.Hud[part], resized.Hud[part]);
            Assert.True(
                MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
                && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
                $"{part}: {actual} after the resize, {expected} on a window born that size.");
        }

        Assert.True(resized.PausedByTap, "A tap on the pause button where the resized window shows it did not pause.");
    }

    [Theory]
    [MemberData(nameof(HudOnEveryScreenTests.Sizes), MemberType = typeof(HudOnEveryScreenTests))]
    public void The_camera_keeps_the_rocket_at_the_same_height_in_every_window(int width, int height)
    {
        var portrait = Fly(540, 960, resizeTo: null);
        ProcessStatics.Reset();
        var other = Fly(width, height, resizeTo: null);

        Assert.Equal(portrait.RocketHeightShare, other.RocketHeightShare, 3);
        // Equal heights alone could both be off the screen, so the rocket must also lie in the
        // middle part of the window.
        Assert.InRange(other.RocketHeightShare, 0.2f, 0.8f);
        Assert.InRange(other.RocketWidthShare, 0.3f, 0.7f);
    }

    [Theory]
    [MemberData(nameof(HudOnEveryScreenTests.Sizes), MemberType = typeof(HudOnEveryScreenTests))]
    public void A_held_steering_key_steers_as_far_in_every_window(int width, int height)
    {
        var portrait = SteerByKey(540, 960);
        // The portrait result is a plain number by now, so the reset cannot affect it.
        ProcessStatics.Reset();

        Assert.Equal(portrait, SteerByKey(width, height), 3);
        Assert.NotEqual(0f, portrait);
    }

    /// <summary>
    /// Returns how far the rocket moved sideways, in world units, while the right key was held; the
    /// sign gives the direction.
    /// </summary>
    private static float SteerByKey(int width, int height)
    {
        var session = new FlightSession(width, height);
        session.Boot();
        session.StartAndFly();
        var side = session.RocketSide;
        var frame = session.Game.World.Host.NextFrame;
        // The release is scheduled 15 frames after the press and 20 frames are stepped, so the key
        // is up again before the offset is read.
        session.Game.World.Keys.Down(frame, Aerowatch.Engine.Input.Key.Right).Up(frame + 15, Aerowatch.Engine.Input.Key.Right);
        session.Game.World.Step(20);
        return session.RocketSide - side;
    }

    /// <summary>
    /// Steps 20 frames before the possible resize and 20 after it, so flights with and without one
    /// are recorded at the same moment. The order below matters: the snapshot comes before the
    /// drag, which moves the rocket, and the pause tap comes last because it stops the level.
    /// </summary>
    private static Flight Fly(int width, int height, (int Width, int Height)? resizeTo)
    {
        var session = new FlightSession(width, height);
        session.Boot();
        session.StartAndFly();
        var world = session.Game.World;
        world.Step(20);
        // This pattern matches only when a size was given; a null skips the resize.
        if (resizeTo is var (w, h))
        {
            session.Runtime.Input.SetScreen(w, h);
        }

        world.Step(20);
        var camera = session.Runtime.Service<CameraRegistry>().Main!;
        var rocket = session.Rocket.Body!;
        var onScreen = camera.WorldToScreen(rocket.Position);
        var input = session.Runtime.Input;
        // Values are copied out here, so later steps of the session do not change them. Aircraft
        // are stored in the order the search gives them, which the comparison by index relies on.
        var flight = new Flight
        {
            State = session.Levels.LevelState,
            Progress = session.Levels.Progress,
            Rocket = rocket.Position,
            Aircraft = [.. session.Runtime.FindAll<EnemyBehaviour>().Select(e => e.Transform.Position)],
            CameraPosition = camera.Transform.Position,
            CameraRotation = camera.Transform.Rotation,
            FieldOfView = camera.FieldOfView,
            RocketHeightShare = onScreen.Y / input.ScreenHeight,
            RocketWidthShare = onScreen.X / input.ScreenWidth,
            Hud = HudParts.ToDictionary(name => name, name => RectNamed(session, name).ScreenRect),
        };

        var side = session.RocketSide;
        session.Drag(DragShare);
        flight.Steered = session.RocketSide - side;
        // The button is looked up at this point, after any resize, so the tap goes to the place it
        // has moved to.
        session.Game.Tap(session.Game.Ui.Button("Pause Button"));
        flight.PausedByTap = session.Levels.LevelState == LevelManager.LevelStateType.Paused;
        return flight;
    }

    private static UiRect RectNamed(FlightSession session, string name) =>
        session.Runtime.FindAll<UiRect>(includeInactive: true).First(r => r.Name == name);

    /// <summary>
    /// What one flight left behind. The snapshot values are set once at creation, while Steered and
    /// PausedByTap stay settable because they are known only after the drag and the tap.
    /// </summary>
    private sealed class Flight
    {
        public LevelManager.LevelStateType State { get; init; }

        public float Progress { get; init; }

        public Vector3 Rocket { get; init; }

        public Vector3[] Aircraft { get; init; } = [];

        public Vector3 CameraPosition { get; init; }

        public Quaternion CameraRotation { get; init; }

        public float FieldOfView { get; init; }

        public float RocketHeightShare { get; init; }

        public float RocketWidthShare { get; init; }

        public Dictionary<string, ScreenRect> Hud { get; init; } = [];

        public float Steered { get; set; }

        public bool PausedByTap { get; set; }
    }
}
