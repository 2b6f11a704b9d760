namespace Aerowatch.Engine.Debugging;

/// <summary>What a debug shape draws.</summary>
public enum DebugShapeKind
{
    /// <summary>A straight line from <see cref="DebugShape.From"/> to <see cref="DebugShape.To"/>.</summary>
    Line,

    /// <summary>The twelve edges of a box.</summary>
    WireBox,

    /// <summary>A filled box.</summary>
    SolidBox,

    /// <summary>Three great circles of a sphere.</summary>
    WireSphere,

    /// <summary>A filled sphere.</summary>
    SolidSphere,
}
