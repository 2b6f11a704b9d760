namespace Aerowatch.Engine.Rendering;

/// <summary><see cref="Count"/> particles emitted at once, <see cref="Time"/> seconds into each run of a system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>In the system's space: they move with the system's object.</summary>
    Local = 0,

    /// <summary>In the world: once emitted they stay behind when the system moves.</summary>
    World = 1,
}

/// <summary>Where particles start and which way they go.</summary>
public enum EmitterShape
{
    /// <summary>From a disc of the shape radius across the local XY plane, within the shape angle of local +Z.</summary>
    Cone = 0,

    /// <summary>From inside a ball of the shape radius, straight out from its centre.</summary>
    Sphere = 1,
}
