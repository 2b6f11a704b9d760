using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Debugging;

/// <summary>
/// One recorded debug shape in world space. A line runs from <see cref="From"/> to
/// <see cref="To"/>; a box is centred on <see cref="From"/> with edge lengths <see cref="Size"/>
/// turned by <see cref="Rotation"/>; a sphere is centred on <see cref="From"/> with radius
/// <see cref="Radius"/>. <see cref="ExpiresAt"/> is on the unscaled clock; a shape for one
/// frame has none.
/// </summary>
public readonly record struct DebugShape(
    DebugShapeKind Kind,
    Vector3 From,
    Vector3 To,
    Vector3 Size,
    Quaternion Rotation,
    float Radius,
    Color Color,
    double? ExpiresAt)
{
    /// <summary>Whether the shape is drawn filled rather than as lines.</summary>
    public bool IsSolid => Kind is DebugShapeKind.SolidBox or DebugShapeKind.SolidSphere;
}
