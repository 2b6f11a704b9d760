using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>A mesh to draw at <see cref="World"/> (row-vector: vertex * World) with a material (null: its shader's defaults).</summary>
public readonly record struct MeshDraw(Mesh Mesh, Material? Material, Matrix4x4 World, Renderer Renderer);

/// <summary>
/// A run of <see cref="RenderList.MeshDraws"/> that share one mesh and one material, from
/// <see cref="Start"/> for <see cref="Count"/> draws: one instanced call draws them all.
/// </summary>
public readonly record struct MeshBatch(Mesh Mesh, Material? Material, int Start, int Count);

/// <summary>
/// A sprite to draw as a <see cref="Size"/> rectangle centred on the origin of <see cref="World"/>'s
/// XY plane, tinted; <see cref="Depth"/> is its distance in front of the camera.
/// </summary>
public readonly record struct SpriteDraw(Sprite Sprite, Matrix4x4 World, Vector2 Size, Color Tint, Material? Material, SpriteRenderer Renderer, float Depth);

/// <summary>A camera-facing square of side <see cref="Size"/> centred on a world position, turned about the line of sight.</summary>
public readonly record struct ParticleQuad(Vector3 Position, float Size, Color Color, float RotationDegrees);

/// <summary>The quads of one particle system in <see cref="RenderList.ParticleQuads"/>, from <see cref="Start"/>.</summary>
public readonly record struct ParticleBatch(ParticleSystem System, Material? Material, int Start, int Count);

/// <summary>
/// A point along a trail's ribbon: its centre, full width and colour, and <see cref="Side"/>, the
/// unit vector across the ribbon there, square to the ribbon and the view and turned the same
/// way as its neighbours' so the ribbon never twists.
/// </summary>
public readonly record struct TrailVertex(Vector3 Position, float Width, Color Color, Vector3 Side = default);

/// <summary>
/// A blob shadow's disc on the ground: <see cref="Centre"/> on the ground plane, its radius and
/// the darkness at its centre (0 to 1).
/// </summary>
public readonly record struct BlobShadowDraw(Vector3 Centre, float Radius, float Opacity);

/// <summary>
/// One trail's ribbon in <see cref="RenderList.TrailVertices"/>, from <see cref="Start"/>,
/// running from its oldest point to its head; the ribbon faces the camera along its length.
/// </summary>
public readonly record struct TrailStrip(TrailRenderer Trail, Material? Material, int Start, int Count);

/// <summary>A directional light: the way it travels (unit vector), its colour and intensity.</summary>
public readonly record struct LightDraw(Vector3 Direction, Color Color, float Intensity);
