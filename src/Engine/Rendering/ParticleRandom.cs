using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// A particle system's own random sequence (xorshift32), kept by value inside the system so
/// that a template's copy carries its own state and the game's shared generator is untouched.
/// </summary>
internal struct ParticleRandom(uint seed)
{
    private uint _state = seed;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        if (_state == 0)
        {
            _state = 0x9E3779B9u;
        }

        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / (1 << 24));
    }

    public float Range(float min, float max) => min + ((max - min) * Next());

    /// <summary>A whole number from 0 to <paramref name="count"/> - 1.</summary>
    public int Index(int count) => Math.Min((int)(Next() * count), count - 1);

    public Vector2 InsideUnitCircle()
    {
        var angle = Next() * 2f * MathF.PI;
        var radius = MathF.Sqrt(Next());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    public Vector3 InsideUnitSphere()
    {
        // The cube root spreads points evenly over the volume.
        return OnUnitSphere() * MathF.Cbrt(Next());
    }

    public Vector3 OnUnitSphere()
    {
        var z = Range(-1f, 1f);
        var angle = Next() * 2f * MathF.PI;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
