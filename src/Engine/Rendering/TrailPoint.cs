using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>A recorded point of a trail: where its object was, at which scaled time since start.</summary>
public readonly record struct TrailPoint(Vector3 Position, double Time);
