using System.Numerics;

namespace Aerowatch.Engine;

/// <summary>The world's axes as the engine reads them: +X right, +Y up, +Z forward.</summary>
public static class Axes
{
    public static readonly Vector3 Right = new(1f, 0f, 0f);

    public static readonly Vector3 Up = new(0f, 1f, 0f);

    public static readonly Vector3 Forward = new(0f, 0f, 1f);
}
