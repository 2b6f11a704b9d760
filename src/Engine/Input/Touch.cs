using System.Numerics;

namespace Aerowatch.Engine.Input;

/// <summary>
/// One finger in one frame. Positions are in pixels with the origin at the bottom-left
/// corner; <see cref="DeltaPosition"/> is the movement since the previous frame.
/// </summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
