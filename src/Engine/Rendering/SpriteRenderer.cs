using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Draws a sprite as a flat rectangle in its object's local XY plane, centred on the object,
/// seen from its front when the object's forward (+Z) points away from the viewer. Its size
/// in world units is the sprite's size in pixels over <see cref="PixelsPerUnit"/>. Without a
/// sprite nothing is drawn; without a material it draws with "Sprites/Default".
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private float _pixelsPerUnit = 100f;

    public Sprite? Sprite { get; set; }

    /// <summary>The tint the sprite's picture is multiplied by.</summary>
    public Color Color { get; set; } = Color.White;

    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Pixels per unit must be a positive number.");
            }

            _pixelsPerUnit = value;
        }
    }

    /// <summary>Width and height in local units; zero without a sprite.</summary>
    public Vector2 Size => Sprite is null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) / _pixelsPerUnit;

    public override BoundingBox WorldBounds =>
        BoundingBox.FromCenterSize(Vector3.Zero, new Vector3(Size, 0f)).Transformed(Transform.LocalToWorld);

    internal override string DefaultShader => ShaderNames.SpriteDefault;

    private protected override void Register(RenderRegistry registry) => registry.Sprites.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.Sprites.Remove(this);
}
