/// <summary>How a <see cref="DrawGizmos"/> cube is sized; spheres take <see cref="None"/>.</summary>
public enum ScaleType
{
    /// <summary>Every edge <see cref="DrawGizmos.UniformScale"/> long.</summary>
    UniformScale = 0,

    /// <summary>Edges of <see cref="DrawGizmos.Scale"/>, axis by axis.</summary>
    Vector3Scale = 1,

    /// <summary>No cube size: the shape is a sphere.</summary>
    None = 2,
}
