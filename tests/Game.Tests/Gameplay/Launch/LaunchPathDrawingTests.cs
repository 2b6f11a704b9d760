/*
 * Draws one known launch arc through both DrawPath overloads and inspects the lines recorded by
 * the runtime's debug drawing. The first overload is handed that drawing directly; the second
 * finds it through the run in progress, which a test has to start with ProcessStatics.StartRun.
 * Because that run is process-wide state, the class belongs to the process statics collection and
 * derives from its base class.
 */
using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Launch;

/// <summary>
/// The arc is drawn as its number of straight lines, joined end to end from the origin to the
/// landing point, through the points of the flight at even steps of time. The overload without
/// a drawing draws into the run in progress.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LaunchPathDrawingTests : ProcessStaticsTest
{
    private static readonly Vector3 Landing = new(10f, 0f, 0f);

    private readonly Runtime _runtime = new(new MemoryPreferenceStore());
    /// <summary>
    /// Rises 5 in 1 s and falls for 1 s, so the flight lasts 2 s at an initial velocity of (5, 10,
    /// 0).
    /// </summary>
    private readonly KinematicEquations.LaunchData _launch = KinematicEquations.CalculateLaunchData(Vector3.Zero, Landing, 5f, -10f);

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case begins with its own runtime
    /// and no shapes.
    /// </summary>
    public LaunchPathDrawingTests() => _runtime.DebugDraw.Enabled = true;

    private IReadOnlyList<DebugShape> Shapes => _runtime.DebugDraw.Shapes;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(64)]
    public void The_arc_has_one_line_per_step_joined_from_the_origin_to_the_landing_point(int resolution)
    {
        KinematicEquations.DrawPath(_runtime.DebugDraw, _launch, Vector3.Zero, -10f, resolution);

        Assert.Equal(resolution, Shapes.Count);
        Assert.All(Shapes, line => Assert.Equal(DebugShapeKind.Line, line.Kind));
        Assert.Equal(Vector3.Zero, Shapes[0].From);
        for (var i = 1; i < resolution; i++)
        {
            // Compared without a tolerance: a line has to start on the very point where the
            // previous one ended, not on a recomputed neighbour.
            Assert.Equal(Shapes[i - 1].To, Shapes[i].From);
        }

        Assert.True(Vector3.Distance(Landing, Shapes[^1].To) < 1e-4f, $"The arc ends at {Shapes[^1].To}, not on {Landing}.");
    }

    [Fact]
    public void Two_steps_meet_at_the_apex_halfway_through_the_flight()
    {
        // Each step lasts 1 s, so the first line ends at x = 5 * 1 = 5 and y = 10 * 1 - 10 * 1 / 2
        // = 5.
        KinematicEquations.DrawPath(_runtime.DebugDraw, _launch, Vector3.Zero, -10f, 2);

        Assert.True(Vector3.Distance(new Vector3(5f, 5f, 0f), Shapes[0].To) < 1e-4f, $"The middle point is {Shapes[0].To}.");
    }

    [Fact]
    public void The_arc_starts_from_the_origin_it_is_given()
    {
        // The launch holds a velocity and a time but no starting point, so the same launch moves
        // with the origin: this arc ends at (13, 2, -1).
        var origin = new Vector3(3f, 2f, -1f);

        KinematicEquations.DrawPath(_runtime.DebugDraw, _launch, origin, -10f, 4);

        Assert.Equal(origin, Shapes[0].From);
        Assert.True(Vector3.Distance(origin + Landing, Shapes[^1].To) < 1e-4f, $"The arc ends at {Shapes[^1].To}.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_resolution_below_one_is_refused_with_or_without_a_run(int resolution)
    {
        var given = Assert.Throws<ArgumentOutOfRangeException>(() => KinematicEquations.DrawPath(_runtime.DebugDraw, _launch, Vector3.Zero, -10f, resolution));
        // No run is in progress here, yet the bad resolution must still throw instead of being
        // passed over because there is nowhere to draw.
        var ambient = Assert.Throws<ArgumentOutOfRangeException>(() => KinematicEquations.DrawPath(_launch, Vector3.Zero, -10f, resolution));

        Assert.Contains($"1 segment or more, not {resolution}", given.Message, StringComparison.Ordinal);
        Assert.Equal("resolution", ambient.ParamName);
        Assert.Empty(Shapes);
    }

    [Fact]
    public void Without_a_drawing_the_arc_goes_into_the_run_in_progress()
    {
        ProcessStatics.StartRun(_runtime);

        KinematicEquations.DrawPath(_launch, Vector3.Zero, -10f, 5);

        Assert.Equal(5, Shapes.Count);
    }

    [Fact]
    public void Outside_a_run_the_arc_is_drawn_nowhere()
    {
        KinematicEquations.DrawPath(_launch, Vector3.Zero, -10f, 5);

        // The runtime exists with its drawing enabled but was never started as the run, so the
        // call must neither throw nor reach it.
        Assert.Empty(Shapes);
    }
}
