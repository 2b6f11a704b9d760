/*
 * Checks which camera a runtime's CameraRegistry picks as the main one, and that the choice
 * follows later changes. Cameras are added to a RenderWorld and the registry is asked again after
 * each change, so a stale answer would show up. Only enabled cameras marked main compete; the
 * highest priority wins and a tie goes to the one added first.
 */
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class MainCameraTests
{
    private readonly RenderWorld _world = new();

    private CameraRegistry Cameras => _world.Runtime.Service<CameraRegistry>();

    /// <summary>Each camera as "name:priority", with "!" for one not marked main and "-" for one switched off.</summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("a:0", "a")]
    [InlineData("a:0 b:0", "a")]
    [InlineData("a:0 b:5", "b")]
    [InlineData("a:3 b:5! c:1", "a")]
    [InlineData("a:9- b:1", "b")]
    [InlineData("a:0! b:0-", null)]
    public void MainCameraIsTheEnabledMainCameraOfHighestPriorityEarliestFirst(string cameras, string? main)
    {
        // The empty case yields no entries, so no camera is added and the main camera must be
        // null.
        foreach (var spec in cameras.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = spec[..spec.IndexOf(':')];
            var camera = _world.Add<Camera>(name);
            // The suffix has to be trimmed before parsing: "9-" is not a number, but "9" is.
            camera.Priority = int.Parse(spec[(spec.IndexOf(':') + 1)..].TrimEnd('!', '-'), System.Globalization.CultureInfo.InvariantCulture);
            camera.IsMain = !spec.EndsWith('!');
            camera.Enabled = !spec.EndsWith('-');
        }

        Assert.Equal(main, Cameras.Main?.Name);
    }

    [Fact]
    public void MainCameraFollowsCamerasBeingSwitchedOffAndDestroyed()
    {
        var level = _world.Add<Camera>("Level");
        var finish = _world.Add<Camera>("Finish");
        // Finish was added second, so it can win only through its priority.
        finish.Priority = 20;
        Assert.Same(finish, Cameras.Main);

        // Switching off the scene object is enough; the camera's own Enabled flag is not touched.
        finish.SceneObject.SetActive(false);
        Assert.Same(level, Cameras.Main);

        finish.SceneObject.SetActive(true);
        _world.Runtime.Destroy(finish.SceneObject);
        // The registry is read only after a step has followed Destroy.
        _world.Step();
        Assert.Same(level, Cameras.Main);
        Assert.Equal([level], Cameras.Enabled);
    }

    [Fact]
    public void EachRuntimeHasItsOwnMainCamera()
    {
        var other = new RenderWorld();
        var camera = _world.Add<Camera>("Here");

        Assert.Same(camera, Cameras.Main);
        Assert.Null(other.Runtime.Service<CameraRegistry>().Main);
    }
}
