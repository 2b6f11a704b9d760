using System.Numerics;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// A pointer event handed to a receiver. Positions are in screen pixels, origin bottom-left;
/// <see cref="Delta"/> is the movement since this pointer's previous event.
/// </summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
