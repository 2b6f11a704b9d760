namespace Aerowatch.Engine.Destruction;

/// <summary>
/// The world a falling piece lives in: downward acceleration, the height of the ground plane,
/// how much of its speed a landing gives back, and how strongly the ground brakes sliding.
/// </summary>
internal readonly record struct DebrisPhysics(float Gravity, float GroundHeight, float Restitution, float Friction);
