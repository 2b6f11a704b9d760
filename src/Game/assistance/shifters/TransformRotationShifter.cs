/// <summary>Turns its object by random Euler angles about its own axes or the world's.</summary>
public sealed class TransformRotationShifter : TransformShifter
{
    /// <summary>Euler angles in degrees.</summary>
    public RangeVector3? range = new();

    public RotationAxes space = RotationAxes.Own;

    public override void Shift() => ShiftRotation(Transform, Required(range, nameof(range)), space, Runtime.Random);
}
