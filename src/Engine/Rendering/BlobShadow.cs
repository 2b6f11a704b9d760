using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// A soft dark disc on flat ground under its object: a cheap shadow that shows where something
/// in the air is. The disc lies at <see cref="GroundHeight"/> under the object's position with
/// <see cref="Radius"/> and <see cref="Opacity"/> while the object is on the ground; the higher
/// the object, the smaller and fainter it gets, down to <see cref="HighRadiusFraction"/> of the
/// radius and nothing at <see cref="FadeHeight"/> above the ground. Nothing shows for an object
/// below the ground. All blob shadows of a frame are drawn in one go.
/// </summary>
public sealed class BlobShadow : Renderer
{
    private float _radius = 1f;
    private float _fadeHeight = 20f;

    /// <summary>Radius on the ground, in world units; positive.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A blob shadow's radius must be a positive number of world units.");
    }

    /// <summary>Darkness at the centre of the disc for an object on the ground: 0 (none) to 1 (black).</summary>
    public float Opacity { get; set; } = 0.45f;

    /// <summary>World height of the ground the disc lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Height above the ground where the shadow has faded out; positive.</summary>
    public float FadeHeight
    {
        get => _fadeHeight;
        set => _fadeHeight = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A blob shadow's fade height must be a positive number of world units.");
    }

    /// <summary>The share of <see cref="Radius"/> left as the object nears <see cref="FadeHeight"/>.</summary>
    public float HighRadiusFraction { get; set; } = 0.5f;

    public override BoundingBox WorldBounds
    {
        get
        {
            var position = Transform.Position;
            var centre = new Vector3(position.X, GroundHeight, position.Z);
            return new BoundingBox(centre - new Vector3(_radius, 0f, _radius), centre + new Vector3(_radius, 0f, _radius));
        }
    }

    internal override string DefaultShader => ShaderNames.SpriteDefault;

    /// <summary>The disc for the object's present height, or false when none shows.</summary>
    internal bool TryGetDisc(out BlobShadowDraw disc)
    {
        var position = Transform.Position;
        var height = position.Y - GroundHeight;
        var rise = height / _fadeHeight;
        if (rise < 0f || rise >= 1f || Opacity <= 0f)
        {
            disc = default;
            return false;
        }

        var radius = _radius * (1f + ((HighRadiusFraction - 1f) * rise));
        disc = new BlobShadowDraw(new Vector3(position.X, GroundHeight, position.Z), radius, Opacity * (1f - rise));
        return true;
    }

    private protected override void Register(RenderRegistry registry) => registry.BlobShadows.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.BlobShadows.Remove(this);
}
