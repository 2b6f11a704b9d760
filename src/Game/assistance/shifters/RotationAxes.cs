/// <summary>The axes a rotation shift turns about: the node's own, or the world's.</summary>
public enum RotationAxes
{
    Own = 0,
    World = 1,
}
