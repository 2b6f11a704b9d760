/*
 * Checks when the render list has a shadow map and which part of the world that map covers. The
 * constructor sets up a light and an extent of 20, and each test adds the camera it needs.
 * Coverage is tested by taking world points through the map's light matrix and comparing the clip
 * coordinates.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class ShadowMapTests
{
    private readonly RenderWorld _world = new();
    private readonly RenderEnvironment _environment;
    private readonly DirectionalLight _sun;

    public ShadowMapTests()
    {
        _environment = _world.Runtime.Service<RenderEnvironment>();
        _environment.ShadowMap.Enabled = true;
        _environment.ShadowMap.Extent = 20f;
        _sun = _world.Add<DirectionalLight>("Sun");
        _sun.Transform.Rotation = Rotation.FromEuler(60f, 30f, 0f);
    }

    [Fact]
    public void ListHasAMapOnlyWithTheSettingALightAndACamera()
    {
        // The setting and the light are already on here, so only the missing camera keeps the map
        // off.
        Assert.False(_world.Build().ShadowMap.Enabled);

        _world.Camera(new Vector3(0f, 5f, -10f));
        Assert.True(_world.Build().ShadowMap.Enabled);

        _sun.Enabled = false;
        Assert.False(_world.Build().ShadowMap.Enabled);

        _sun.Enabled = true;
        _environment.ShadowMap.Enabled = false;
        Assert.False(_world.Build().ShadowMap.Enabled);
    }

    [Fact]
    public void SquareAheadOfTheCameraFillsTheMapAndItsDepthRangeIsShort()
    {
        _world.Camera(new Vector3(0f, 5f, 0f), Rotation.FromEuler(30f, 0f, 0f));

        var map = _world.Build().ShadowMap;
        // The square's centre lies one extent ahead of the camera, on the ground, despite the
        // camera's height of 5 and its downward pitch.
        var centre = new Vector3(0f, 0f, 20f);

        var atCentre = Clip(centre, map);
        Near.Equal(Vector3.Zero, atCentre, 1e-4f);

        // Across the light, the square's half side reaches the map's edge.
        var across = Vector3.Normalize(Vector3.Cross(_sun.Direction, Axes.Up));
        Assert.Equal(1f, MathF.Abs(Clip(centre + (across * 20f), map).X), 1e-3f);

        // Along the light, the map's depth runs over the short range on either side of the square.
        var half = (ShadowMapDraw.Far - ShadowMapDraw.Near) * 0.5f;
        Assert.Equal(-1f, Clip(centre - (_sun.Direction * half), map).Z, 1e-3f);
        Assert.Equal(1f, Clip(centre + (_sun.Direction * half), map).Z, 1e-3f);
    }

    private static Vector3 Clip(Vector3 world, ShadowMapDraw map)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), map.LightViewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
