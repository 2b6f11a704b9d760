/*
 * Checks the sky and fog colours a render list carries, and the opacity it gives to meshes close
 * to the camera. The constructor turns on red fog and sets a yellow horizon, so a test can tell
 * which of the two colours reached the list. The near fade tests share a camera that fades between
 * 0.5 and 2.5 units and look up a renderer's opacity by the index of its draw.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class SkyAndNearFadeTests
{
    private readonly RenderWorld _world = new();
    private readonly RenderEnvironment _environment;

    public SkyAndNearFadeTests()
    {
        _environment = _world.Runtime.Service<RenderEnvironment>();
        _environment.Fog.Enabled = true;
        _environment.Fog.Color = Color.Red;
        _environment.Sky.HorizonColor = Color.Yellow;
    }

    /// <summary>
    /// Only both switches together give the horizon colour; either one alone leaves the fog red.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void FogTakesTheHorizonColourOnlyWhileTheSkyIsOnAndFogFollowsIt(bool sky, bool follows, bool horizon)
    {
        _environment.Sky.Enabled = sky;
        _environment.Fog.FollowsSkyHorizon = follows;

        var list = _world.Build();

        Assert.Equal(horizon ? Color.Yellow : Color.Red, list.FogColor);
        Assert.Equal(sky, list.Sky.Enabled);
    }

    [Fact]
    public void SkyCarriesItsColoursAndTheWayToTheMainLight()
    {
        var sky = _environment.Sky;
        sky.Enabled = true;
        (sky.TopColor, sky.SunColor, sky.SunSize, sky.SunHaloSize, sky.SunStrength) = (Color.Blue, Color.White, 4f, 30f, 0.8f);

        var list = _world.Build();
        // GroundColor has not been set yet, so it takes the horizon's yellow. Once set to green
        // below, it stands on its own.
        Assert.Equal((Color.Blue, Color.Yellow, Color.Yellow), (list.Sky.TopColor, list.Sky.HorizonColor, list.Sky.GroundColor));
        Assert.Equal((Color.White, 4f, 30f, 0.8f), (list.Sky.SunColor, list.Sky.SunSize, list.Sky.SunHaloSize, list.Sky.SunStrength));
        // With no light in the world the sun is placed straight overhead.
        Near.Equal(Axes.Up, list.Sky.SunDirection);

        sky.GroundColor = Color.Green;
        var sun = _world.Add<DirectionalLight>("Sun");
        sun.Transform.Rotation = Rotation.FromEuler(30f, 0f, 0f);
        list = _world.Build();
        Assert.Equal(Color.Green, list.Sky.GroundColor);
        // The sky needs the way towards the light, the reverse of the way it shines. A pitch of 30
        // degrees puts the sun above the horizon, at Y = 0.5.
        Near.Equal(-sun.Direction, list.Sky.SunDirection);
        Assert.True(list.Sky.SunDirection.Y > 0f);
    }

    /// <summary>
    /// Opacity is (distance - 0.5) / (2.5 - 0.5), held between 0 and 1: a distance of 1.5 gives
    /// 0.5, and 0 would give -0.25 but stays at 0.
    /// </summary>
    public static TheoryData<float, float> Distances => new()
    {
        // The near side of a unit cube at this distance from a camera whose near plane is at 0.5 and fade at 2.5.
        { 10f, 1f },
        { 2.5f, 1f },
        { 1.5f, 0.5f },
        { 0.5f, 0f },
        { 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void MeshesNearTheCameraFadeByTheNearnessOfTheirBounds(float distance, float opacity)
    {
        var camera = NearFadingCamera();
        var far = Cube("Far", new Vector3(0f, 0f, 40f));
        // Half a unit is added because the distance is to the cube's near side, not its centre.
        var near = Cube("Near", new Vector3(0f, 0f, distance + 0.5f));

        var list = _world.Build();

        Assert.Equal(opacity, OpacityOf(list, near), 1e-5f);
        Assert.Equal(1f, OpacityOf(list, far));
        Assert.Equal(opacity < 1f, list.AnyNearFade);

        // A fade distance of zero turns the fade off, even for a cube touching the camera.
        camera.NearFadeDistance = 0f;
        list = _world.Build();
        Assert.Equal((1f, false), (OpacityOf(list, near), list.AnyNearFade));
    }

    [Fact]
    public void MergedSceneryNeverFades()
    {
        NearFadingCamera();
        var look = new Material();
        // Its near side is 0.5 from the camera, where an unmerged cube would have opacity 0, so
        // the 1 below comes from merging.
        Cube("Stone", new Vector3(0f, 0f, 1f), look);
        Cube("Other stone", new Vector3(5f, 0f, 1f), look);
        // Runs SettleBuilds + 1 times, the number of builds a merge needs to form.
        for (var i = 0; i <= SceneryMerger.SettleBuilds; i++)
        {
            _world.Step();
            _world.Build();
        }

        var list = _world.Build();

        Assert.Single(list.MergedScenery);
        Assert.Equal([1f], list.MeshNearOpacities.ToArray());
        Assert.False(list.AnyNearFade);
    }

    private Camera NearFadingCamera()
    {
        var camera = _world.Camera();
        camera.NearPlane = 0.5f;
        camera.NearFadeDistance = 2.5f;
        return camera;
    }

    private MeshRenderer Cube(string name, Vector3 position, Material? material = null)
    {
        var renderer = _world.Add<MeshRenderer>(name, position);
        renderer.Mesh = Primitives.Cube;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Opacities run parallel to the mesh draws, so one index serves both. A renderer without a
    /// draw throws, so a missing mesh cannot pass for an opaque one.
    /// </summary>
    private static float OpacityOf(RenderList list, MeshRenderer renderer)
    {
        var draws = list.MeshDraws;
        for (var i = 0; i < draws.Length; i++)
        {
            if (draws[i].Renderer == renderer)
            {
                return list.MeshNearOpacities[i];
            }
        }

        throw new InvalidOperationException($"{renderer.Name} was not drawn.");
    }
}
