/*
 * Plays explosions through Fireball.PlayFitted in a scene with a camera and checks how large they
 * look and how their scale is chosen. Load builds the scene and hands back the camera and
 * explosion; the tests then step the shared world and read the particles as they stand after a
 * step. ScreenShare turns those particles into a share of the view, and AliveParticles counts what
 * is left. A world must be stepped after PlayFitted before its particles can be measured.
 */
using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Rendering;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>
/// An explosion fitted to the main camera covers at most a fifth of the screen at any moment
/// of its run, near or far, in the middle or at the edge, and it still reads as a fireball;
/// once it has run its course no particle of it is alive.
/// </summary>
public sealed class FireballTests
{
    private const float MaxShare = 0.2f;

    private readonly GameWorld _world = new();

    public static TheoryData<float, float, float> Placements => new()
    {
        // Effect size (the aircraft's and the rocket's), distance from the camera, sideways offset as a share of the half view.
        { 1.8f, 4f, 0f },
        { 1.8f, 8.5f, 0f },
        { 1.8f, 8.5f, 0.8f },
        { 1.4f, 8.5f, 0.8f },
        { 1.8f, 20f, 0f },
        { 1.8f, 40f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void It_never_covers_more_than_a_fifth_of_the_screen(float size, float distance, float sideways)
    {
        var (camera, explosion) = Load(size, distance, sideways);

        Fireball.PlayFitted(explosion);
        var largest = 0f;
        // The peak may fall on any frame, so the largest share is kept rather than the last. These
        // 150 frames must also outlast the effect, since the count afterwards has to be zero.
        for (var frame = 0; frame < 150; frame++)
        {
            _world.Step();
            largest = MathF.Max(largest, ScreenShare(camera, explosion));
        }

        // The lower bound of 0.5 % fails an explosion that stays invisible, which would otherwise
        // pass the upper limit with a share of 0.
        Assert.InRange(largest, 0.005f, MaxShare);
        Assert.Equal(0, AliveParticles(explosion));
    }

    [Fact]
    public void Far_from_the_camera_it_plays_at_its_designed_size_and_near_it_shrinks()
    {
        var (_, far) = Load(1.8f, 60f, 0f);
        Fireball.PlayFitted(far);
        var (_, near) = Load(1.8f, 6f, 0f);
        Fireball.PlayFitted(near);

        Assert.Equal(1f, far.GetComponent<Fireball>()!.Scale);
        Assert.InRange(near.GetComponent<Fireball>()!.Scale, 0.05f, 0.99f);
    }

    [Fact]
    public void A_second_play_is_fitted_from_the_designed_size_not_from_the_last_fit()
    {
        var (camera, explosion) = Load(1.8f, 6f, 0f);
        var fireball = explosion.GetComponent<Fireball>()!;
        Fireball.PlayFitted(explosion);
        // Scale and start size are taken together, because a fit that started from the already
        // shrunken size would change at least one of them on the second play.
        var first = (fireball.Scale, explosion.StartSize);
        _world.Step(150);

        Fireball.PlayFitted(explosion);
        _world.Step();

        Assert.Equal(first, (fireball.Scale, explosion.StartSize));
        Assert.NotEqual(0, AliveParticles(explosion));
        Assert.Same(camera, _world.Runtime.Service<CameraRegistry>().Main);
    }

    private (Camera Camera, ParticleSystem Explosion) Load(float size, float distance, float sideways)
    {
        _world.Runtime.Input.SetScreen(540, 960);
        Camera? camera = null;
        ParticleSystem? explosion = null;
        // Index and name are both derived from the catalogue count, so a test that loads twice
        // does not ask for the same scene entry again once the count has grown.
        _world.Load(1 + _world.Runtime.Scenes.CatalogueCount, $"Fireball {size} {distance} {sideways} {_world.Runtime.Scenes.CatalogueCount}", scene =>
        {
            camera ??= scene.CreateObject("Camera").AddComponent<Camera>();
            var holder = scene.CreateObject("Aircraft");
            // Dividing by 360 both halves the field of view and turns degrees into radians;
            // 540/960 then turns half the height into half the width. At 60 degrees and distance
            // 8.5 the half height is about 4.91 and the half width about 2.76, so a sideways share
            // of 0.8 puts the holder about 2.21 off the axis.
            var halfWidth = distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * 540f / 960f;
            holder.Transform.Position = new Vector3(sideways * halfWidth, 0f, distance);
            explosion = ModelParts.Explosion(holder.Transform, "Explosion", size);
        });
        return (_world.Runtime.Service<CameraRegistry>().Main!, explosion!);
    }

    /// <summary>The share of the screen covered by the box around every live particle's square, as the camera projects it.</summary>
    private static float ScreenShare(Camera camera, ParticleSystem explosion)
    {
        var toClip = camera.ViewMatrix * camera.ProjectionMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var system in explosion.SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            var toWorld = system.Transform.LocalToWorld;
            foreach (var particle in system.Particles)
            {
                // Particles simulated in world space already hold world positions; the others are
                // relative to their system and need its transform first.
                var centre = system.SimulationSpace == SimulationSpace.World ? particle.Position : Vector3.Transform(particle.Position, toWorld);
                for (var corner = 0; corner < 8; corner++)
                {
                    // The three low bits of the corner number pick the signs of x, y and z: corner
                    // 5 gives (1, -1, 1), scaled to half the particle's size.
                    var offset = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f) * (particle.Size * 0.5f);
                    var clip = Vector4.Transform(new Vector4(centre + offset, 1f), toClip);
                    // Clamping to the view's edges keeps parts outside the screen from adding to
                    // the share.
                    var ndc = Vector2.Clamp(new Vector2(clip.X, clip.Y) / clip.W, -Vector2.One, Vector2.One);
                    min = Vector2.Min(min, ndc);
                    max = Vector2.Max(max, ndc);
                }
            }
        }

        // With no particle seen, max is still below min and the share is 0. Otherwise the box is
        // divided by 4, the area of the 2 by 2 view square: a box from -0.5 to 0.5 on both axes
        // gives 0.25.
        return max.X < min.X ? 0f : (max.X - min.X) * (max.Y - min.Y) / 4f;
    }

    private static int AliveParticles(ParticleSystem explosion)
    {
        var alive = 0;
        foreach (var system in explosion.SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            alive += system.ParticleCount;
        }

        return alive;
    }
}
