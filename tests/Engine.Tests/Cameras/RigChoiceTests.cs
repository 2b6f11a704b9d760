/*
 * Pins which virtual camera the rig shows: the highest priority among live ones, with the latest
 * enabled winning a tie. Tests change priorities, enabled states or whole objects, step the world
 * and compare the rig's Shown with the expected view. Shown switches on the next frame while the
 * picture may still be blending, so tests that also check the position first step eight frames, 1
 * s against a 0.5 s blend, unless the view was cut to.
 */
using System.Globalization;
using System.Numerics;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Cameras;

public sealed class RigChoiceTests
{
    private readonly CameraWorld _world = new();

    /// <summary>Virtual cameras as "name:priority" in the order they are enabled; "-" marks one switched off, "~" one on an inactive object.</summary>
    [Theory]
    [InlineData("a:0", "a")]
    [InlineData("a:0 b:5", "b")]
    [InlineData("a:5 b:0", "a")]
    [InlineData("a:5 b:5", "b")]
    [InlineData("a:3 b:5 c:5 d:4", "c")]
    [InlineData("a:-2 b:-7", "a")]
    [InlineData("a:1 b:9-", "a")]
    [InlineData("a:1 b:9~", "a")]
    [InlineData("a:1- b:9~", null)]
    public void ShowsTheLiveCameraOfHighestPriorityTheLatestEnabledAmongEquals(string cameras, string? shown)
    {
        foreach (var entry in cameras.Split(' '))
        {
            var name = entry[..entry.IndexOf(':')];
            // TrimEnd strips just the trailing marker, so the minus in "a:-2" survives, while
            // "b:9-" gives 9.
            var priority = int.Parse(entry[(entry.IndexOf(':') + 1)..].TrimEnd('-', '~'), CultureInfo.InvariantCulture);
            // The letter's character code becomes the X position, 97 for a and 98 for b, so the
            // camera's place tells which view was used.
            var camera = _world.Virtual(name, priority, new Vector3(name[0], 0f, 0f));
            // Switched off after being added, so the camera has already joined the scene once and
            // must drop out of the choice again.
            camera.Enabled = !entry.EndsWith('-');
            camera.SceneObject.SetActive(!entry.EndsWith('~'));
        }

        _world.Step();

        Assert.Equal(shown, _world.Rig.Shown?.Name);
        if (shown is not null)
        {
            Assert.Equal(new Vector3(shown[0], 0f, 0f), _world.CameraPosition);
        }
    }

    [Fact]
    public void ARaisedOrLoweredPriorityIsChosenAgainAtTheNextFrame()
    {
        var launch = _world.Virtual("Launch", 10, new Vector3(0f, 2f, -5f));
        var flight = _world.Virtual("Flight", 5, new Vector3(0f, 8f, -20f));
        var finish = _world.Virtual("Finish", 0, new Vector3(50f, 3f, 0f));
        _world.Step();
        Assert.Same(launch, _world.Rig.Shown);

        // Launch falls from 10 to 0, which leaves Flight's unchanged 5 as the highest.
        launch.Priority = 0;
        _world.Step();
        Assert.Same(flight, _world.Rig.Shown);

        finish.Priority = 20;
        _world.Step(8);
        Assert.Same(finish, _world.Rig.Shown);
        Assert.Equal(finish.Transform.Position, _world.CameraPosition);
    }

    [Fact]
    public void SwitchingOffOrDestroyingTheShownCameraFallsBackToTheNextBest()
    {
        var low = _world.Virtual("Low", 1, new Vector3(1f, 0f, 0f));
        var mid = _world.Virtual("Mid", 2, new Vector3(2f, 0f, 0f));
        var high = _world.Virtual("High", 3, new Vector3(3f, 0f, 0f));
        _world.Step();

        high.Enabled = false;
        _world.Step(8);
        Assert.Same(mid, _world.Rig.Shown);
        Assert.Equal(mid.Transform.Position, _world.CameraPosition);

        // Destroying the whole object must remove its camera from the choice just as disabling did
        // for High, leaving Low with priority 1.
        _world.Runtime.Destroy(mid.SceneObject);
        _world.Step(8);
        Assert.Same(low, _world.Rig.Shown);
        Assert.Equal(low.Transform.Position, _world.CameraPosition);
    }

    [Fact]
    public void ReEnablingACameraMakesItTheLatestAmongEquals()
    {
        var first = _world.Virtual("First", 4);
        var second = _world.Virtual("Second", 4);
        _world.Step();
        Assert.Same(second, _world.Rig.Shown);

        // No frame runs between the two writes, so the order has to follow the enabling itself; a
        // rig that compared states once per frame would miss it.
        first.Enabled = false;
        first.Enabled = true;
        _world.Step();

        Assert.Same(first, _world.Rig.Shown);
    }

    [Fact]
    public void WithNoLiveCameraTheMainCameraStaysWhereOtherCodePutsIt()
    {
        var only = _world.Virtual("Only", 0, new Vector3(4f, 5f, 6f));
        _world.Step();
        only.Enabled = false;
        // With nothing live the main camera keeps its last place for these frames rather than
        // returning to an earlier one.
        _world.Step(3);
        Assert.Null(_world.Rig.Shown);
        Assert.Equal(new Vector3(4f, 5f, 6f), _world.CameraPosition);

        _world.Camera.Transform.Position = new Vector3(-1f, 0f, 0f);
        // A rig that went on writing its last view would pull the camera back to (4, 5, 6) here.
        _world.Step();

        Assert.Equal(new Vector3(-1f, 0f, 0f), _world.CameraPosition);
    }

    [Fact]
    public void ARigWithoutACameraLogsOneErrorNamingItsObject()
    {
        var bare = _world.Object("Bare").AddComponent<CameraRig>();
        // Gives the rigs a view to show, so the null Shown below comes from the missing camera and
        // not from an empty choice.
        _world.Virtual("View");
        _world.Step(3);

        // Three frames but one entry: the error must not repeat every frame.
        var error = Assert.Single(_world.Errors);
        Assert.Contains("'Bare'", error, StringComparison.Ordinal);
        Assert.Null(bare.Shown);
    }
}
