/*
 * Checks how a camera maps world points to pixels and back, which boxes it sees and which settings
 * it refuses. Cameras come from a RenderWorld fixture, and the expected pixels assume a 540 by 960
 * screen with Y pointing up, so the centre is (270, 480). The Z of a screen point is its depth
 * along the camera's forward axis in world units, not a 0 to 1 value. xUnit builds a new instance
 * for each test case, so no camera is left over from another one.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private readonly RenderWorld _world = new();

    [Fact]
    public void PointStraightAheadLandsInTheScreenCentreAtItsDistance()
    {
        var camera = _world.Camera(new Vector3(5f, 2f, -3f), Rotation.FromEuler(20f, 90f, 0f));

        var screen = camera.WorldToScreen(camera.Transform.Position + (camera.Transform.Forward * 7f));

        Near.Equal(new Vector3(270f, 480f, 7f), screen, 1e-3f);
    }

    [Fact]
    public void PointsUpAndRightLandUpAndRightAtTheProjectedPixels()
    {
        var camera = _world.Camera();
        camera.FieldOfView = 90f;

        // f = 1, aspect 540 / 960: one unit right at depth 10 is 0.1 / 0.5625 of the half width.
        Near.Equal(new Vector3(270f + (270f * 0.1f / 0.5625f), 480f, 10f), camera.WorldToScreen(new Vector3(1f, 0f, 10f)), 1e-3f);
        // Half the height is 480 pixels, and one unit up at depth 10 is 0.1 of it, hence 48. The
        // aspect ratio narrows only the horizontal axis.
        Near.Equal(new Vector3(270f, 480f + 48f, 10f), camera.WorldToScreen(new Vector3(0f, 1f, 10f)), 1e-3f);
        // This point is left of and below the view axis, so both coordinates must fall short of
        // the centre.
        var upRight = camera.WorldToScreen(new Vector3(-1f, -1f, 10f));
        Assert.True(upRight.X < 270f && upRight.Y < 480f);
    }

    [Fact]
    public void PointBehindTheCameraHasNegativeDepthAndMirroredPlacement()
    {
        var camera = _world.Camera(new Vector3(0f, 0f, 10f), Rotation.FromEuler(0f, 180f, 0f));

        // The camera stands at z = 10 and looks towards -Z, so z = 15 is 5 units behind it.
        // Dividing by that negative depth flips both axes: a point up and to the camera's left
        // lands down and to the right.
        var behind = camera.WorldToScreen(new Vector3(1f, 1f, 15f));

        Assert.Equal(-5f, behind.Z, 4);
        Assert.True(behind.X > 270f && behind.Y < 480f, $"Expected mirrored through the centre, got {behind}.");
        // The point lies in the camera's own plane at depth 0, where a plain division would give
        // infinity.
        Assert.True(float.IsFinite(camera.WorldToScreen(new Vector3(3f, 0f, 10f)).X));
    }

    [Theory]
    [InlineData(270f, 480f)]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(100f, 800f)]
    public void ScreenPointsAndTheirRaysRoundTrip(float x, float y)
    {
        var camera = _world.Camera(new Vector3(1f, 8f, -6f), Rotation.FromEuler(35f, -20f, 5f));

        var ray = camera.RayFromScreen(new Vector2(x, y));

        Assert.Equal(1f, ray.Direction.Length(), 5);
        Assert.Equal(camera.NearPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 4);
        // Distance 0 is the ray's origin, which the line above places on the near plane.
        foreach (var distance in new[] { 0f, 3f, 40f })
        {
            var back = camera.WorldToScreen(ray.GetPoint(distance));
            // The expected Z is taken from the result itself, so only X and Y are really compared.
            Near.Equal(new Vector3(x, y, back.Z), back, 0.01f);
        }
    }

    [Fact]
    public void ViewAndProjectionMatricesTakeWorldPointsToTheSameScreenPointAndTheDepthRange()
    {
        var camera = _world.Camera(new Vector3(-2f, 3f, 4f), Rotation.FromEuler(10f, 30f, 0f));
        camera.NearPlane = 0.5f;
        camera.FarPlane = 50f;
        // System.Numerics multiplies row vectors from the left, so the view matrix has to come
        // first.
        var toClip = camera.ViewMatrix * camera.ProjectionMatrix;
        var point = camera.Transform.Position + (camera.Transform.Forward * 12f) + (camera.Transform.Right * 2f) + camera.Transform.Up;

        var clip = Vector4.Transform(new Vector4(point, 1f), toClip);
        var screen = camera.WorldToScreen(point);

        Assert.Equal(screen.Z, clip.W, 4);
        // Clip X over W runs from -1 to 1; adding 1 and halving turns it into a fraction of the
        // width.
        Assert.Equal(screen.X, ((clip.X / clip.W) + 1f) * 0.5f * 540f, 2);
        Assert.Equal(screen.Y, ((clip.Y / clip.W) + 1f) * 0.5f * 960f, 2);
        Assert.Equal(-1f, DepthAt(camera, toClip, 0.5f), 4);
        Assert.Equal(1f, DepthAt(camera, toClip, 50f), 4);
    }

    [Fact]
    public void BoxesOutsideTheViewAreNotVisible()
    {
        var camera = _world.Camera();

        Assert.True(camera.IsVisible(BoundingBox.FromCenterSize(new Vector3(0f, 0f, 10f), Vector3.One)));
        // The box reaches 50 units each way around the camera, so it counts as visible although
        // its centre is not in front.
        Assert.True(camera.IsVisible(BoundingBox.FromCenterSize(new Vector3(0f, 0f, 0f), new Vector3(100f))));
        Assert.False(camera.IsVisible(BoundingBox.FromCenterSize(new Vector3(0f, 0f, -10f), Vector3.One)));
        Assert.False(camera.IsVisible(BoundingBox.FromCenterSize(new Vector3(50f, 0f, 10f), Vector3.One)));
        Assert.False(camera.IsVisible(BoundingBox.FromCenterSize(new Vector3(0f, 0f, 2000f), Vector3.One)));
    }

    [Fact]
    public void InvalidPlanesAndFieldsOfViewAreRefused()
    {
        var camera = _world.Camera();

        Assert.Throws<ArgumentOutOfRangeException>(() => camera.FieldOfView = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.FieldOfView = 180f);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.NearPlane = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.NearPlane = camera.FarPlane);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.FarPlane = camera.NearPlane);
        // A refused value must leave the old one in place, so the defaults are still there after
        // five failed writes.
        Assert.Equal((60f, 0.3f, 1000f), (camera.FieldOfView, camera.NearPlane, camera.FarPlane));
    }

    private static float DepthAt(Camera camera, Matrix4x4 toClip, float distance)
    {
        var clip = Vector4.Transform(new Vector4(camera.Transform.Position + (camera.Transform.Forward * distance), 1f), toClip);
        return clip.Z / clip.W;
    }
}
