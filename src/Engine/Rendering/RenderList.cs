using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// What one frame draws, gathered for the desktop layer after the frame has run:
/// <c>runtime.Service&lt;RenderList&gt;().Build(runtime)</c>, then read. It holds the main
/// camera's view, the lighting, fog and sky, and flat lists of mesh draws, sprite draws, particle
/// quads, trail ribbons and blob shadows of every renderer enabled on an active object of a live scene.
/// The lists are kept and refilled, so a steady frame allocates nothing; they stay valid
/// until the next build.
/// <para>
/// Mesh draws come grouped: <see cref="MeshBatches"/> lists runs of draws sharing one mesh
/// and one material (by reference), nearest the camera first (see <see cref="MeshBatcher"/>), with their world
/// matrices side by side in <see cref="MeshWorlds"/> for instanced drawing. Sprites come
/// sorted far to near for blending. Opaque mesh renderers that stand still are merged into a
/// few meshes per look (see <see cref="SceneryMerger"/>): each merge is one draw at the identity,
/// its <see cref="MeshDraw.Renderer"/> the first of its renderers. Without a main camera, <see cref="HasCamera"/> is false
/// and the matrices are the identity.
/// </para>
/// </summary>
public sealed class RenderList
{
    private readonly DrawBuffer<MeshDraw> _collected = new();
    private readonly DrawBuffer<MeshDraw> _meshDraws = new();
    private readonly DrawBuffer<Matrix4x4> _meshWorlds = new();
    private readonly DrawBuffer<MeshBatch> _meshBatches = new();
    private readonly DrawBuffer<SpriteDraw> _sprites = new();
    private readonly DrawBuffer<ParticleQuad> _particleQuads = new();
    private readonly DrawBuffer<ParticleBatch> _particleBatches = new();
    private readonly DrawBuffer<TrailVertex> _trailVertices = new();
    private readonly DrawBuffer<TrailStrip> _trailStrips = new();
    private readonly DrawBuffer<BlobShadowDraw> _blobShadows = new();
    private readonly DrawBuffer<float> _meshNearOpacities = new();
    private readonly DrawBuffer<LightDraw> _lights = new();
    private readonly MeshBatcher _batcher = new();
    private readonly SceneryMerger _merger = new();

    /// <summary>The main camera of the frame, or null.</summary>
    public Camera? Camera { get; private set; }

    public bool HasCamera => Camera is not null;

    public Vector3 CameraPosition { get; private set; }

    public Vector3 CameraForward { get; private set; }

    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    public Matrix4x4 Projection { get; private set; } = Matrix4x4.Identity;

    /// <summary>View times projection: world space straight to clip space.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    public Color Background { get; private set; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public Color AmbientColor { get; private set; }

    public float AmbientIntensity { get; private set; }

    public bool FogEnabled { get; private set; }

    public Color FogColor { get; private set; }

    public float FogStart { get; private set; }

    public float FogEnd { get; private set; }

    public ReadOnlySpan<LightDraw> Lights => _lights.Span;

    /// <summary>The sky behind the world; its <see cref="SkyDraw.Enabled"/> is false when there is none.</summary>
    public SkyDraw Sky { get; private set; }

    /// <summary>The shadow map to draw and shade with; its <see cref="ShadowMapDraw.Enabled"/> is false without one or without a light.</summary>
    public ShadowMapDraw ShadowMap { get; private set; }

    /// <summary>The discs of every blob shadow that shows, to be drawn in one go.</summary>
    public ReadOnlySpan<BlobShadowDraw> BlobShadows => _blobShadows.Span;

    /// <summary>
    /// How much of each of <see cref="MeshDraws"/> shows by its nearness to the camera (see
    /// <see cref="Rendering.Camera.NearFadeDistance"/>), in the same order: 1 for most, below 1
    /// for a draw to be dithered by that much on top of its material's "_Opacity".
    /// </summary>
    public ReadOnlySpan<float> MeshNearOpacities => _meshNearOpacities.Span;

    /// <summary>Whether any draw of the frame fades for nearness: without one, <see cref="MeshNearOpacities"/> is all 1.</summary>
    public bool AnyNearFade { get; private set; }

    /// <summary>Every mesh draw, grouped by <see cref="MeshBatches"/>.</summary>
    public ReadOnlySpan<MeshDraw> MeshDraws => _meshDraws.Span;

    /// <summary>The world matrix of each of <see cref="MeshDraws"/>, in the same order.</summary>
    public ReadOnlySpan<Matrix4x4> MeshWorlds => _meshWorlds.Span;

    public ReadOnlySpan<MeshBatch> MeshBatches => _meshBatches.Span;

    public ReadOnlySpan<SpriteDraw> SpriteDraws => _sprites.Span;

    public ReadOnlySpan<ParticleQuad> ParticleQuads => _particleQuads.Span;

    public ReadOnlySpan<ParticleBatch> ParticleBatches => _particleBatches.Span;

    public ReadOnlySpan<TrailVertex> TrailVertices => _trailVertices.Span;

    public ReadOnlySpan<TrailStrip> TrailStrips => _trailStrips.Span;

    /// <summary>The world matrices of one batch, for an instanced draw.</summary>
    public ReadOnlySpan<Matrix4x4> WorldsOf(MeshBatch batch) => _meshWorlds.Span.Slice(batch.Start, batch.Count);

    /// <summary>The near-fade opacities of one batch's draws.</summary>
    public ReadOnlySpan<float> NearOpacitiesOf(MeshBatch batch) => _meshNearOpacities.Span.Slice(batch.Start, batch.Count);

    /// <summary>The scenery merged so far, drawn as one mesh draw each.</summary>
    internal IReadOnlyList<MergedScenery> MergedScenery => _merger.Merges;

    /// <summary>Gathers the frame of <paramref name="runtime"/>.</summary>
    public void Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ReadView(runtime);
        ReadEnvironment(runtime.Service<RenderEnvironment>());
        var registry = runtime.Service<RenderRegistry>();
        RenderCollector.Meshes(registry, _merger, _collected);
        _batcher.Group(_collected, CameraPosition, _meshDraws, _meshWorlds, _meshBatches);
        _collected.Clear();
        AnyNearFade = RenderCollector.NearOpacities(_meshDraws.Span, Camera, _meshNearOpacities);
        RenderCollector.BlobShadows(registry, _blobShadows);
        RenderCollector.Sprites(registry, _sprites, CameraPosition, CameraForward);
        RenderCollector.Particles(registry, _particleQuads, _particleBatches);
        TrailRibbons.Collect(registry, _trailVertices, _trailStrips, runtime.Time.ScaledTotal, CameraPosition);
    }

    private void ReadView(Runtime runtime)
    {
        ScreenWidth = runtime.Input.ScreenWidth;
        ScreenHeight = runtime.Input.ScreenHeight;
        Camera = runtime.Service<CameraRegistry>().Main;
        if (Camera is null)
        {
            CameraPosition = Vector3.Zero;
            CameraForward = Axes.Forward;
            View = Projection = ViewProjection = Matrix4x4.Identity;
            Background = Color.Black;
            return;
        }

        CameraPosition = Camera.Transform.Position;
        CameraForward = Camera.Transform.Forward;
        View = Camera.ViewMatrix;
        Projection = Camera.ProjectionMatrix;
        ViewProjection = View * Projection;
        Background = Camera.BackgroundColor;
    }

    private void ReadEnvironment(RenderEnvironment environment)
    {
        AmbientColor = environment.AmbientColor;
        AmbientIntensity = environment.AmbientIntensity;
        var sky = environment.Sky;
        var fog = environment.Fog;
        var fogColor = sky.Enabled && fog.FollowsSkyHorizon ? sky.HorizonColor : fog.Color;
        (FogEnabled, FogColor, FogStart, FogEnd) = (fog.Enabled, fogColor, fog.Start, fog.End);
        _lights.Clear();
        var lights = environment.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            _lights.Add(new LightDraw(lights[i].Direction, lights[i].Color, lights[i].Intensity));
        }

        var towardsSun = lights.Count > 0 ? -lights[0].Direction : Axes.Up;
        Sky = new SkyDraw(
            sky.Enabled, sky.TopColor, sky.HorizonColor, sky.GroundColor ?? sky.HorizonColor, towardsSun, sky.SunColor, sky.SunSize, sky.SunHaloSize, sky.SunStrength);
        var shadows = environment.ShadowMap;
        ShadowMap = shadows.Enabled && lights.Count > 0 && HasCamera
            ? ShadowMapDraw.For(shadows.Extent, shadows.Strength, lights[0].Direction, CameraPosition, CameraForward)
            : default;
    }
}
