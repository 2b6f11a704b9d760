/// <summary>The shape a <see cref="DrawGizmos"/> marks its object with.</summary>
public enum GizmosType
{
    Cube = 0,
    Sphere = 1,
    WireCube = 2,
    WireSphere = 3,
}
