/// <summary>Position, rotation and scale shifts in one: each as its own shifter does it, in that order.</summary>
public sealed class TransformPRSShifter : TransformShifter
{
    public RangeVector3? positionRange = new();

    /// <summary>Euler angles in degrees.</summary>
    public RangeVector3? rotationRange = new();

    public RangeVector3? localScaleRange = new();

    public bool local = true;

    public RotationAxes space = RotationAxes.Own;

    public bool uniformScaling = true;

    public override void Shift()
    {
        // Every range is checked before anything moves: a shift that fails changes nothing.
        var position = Required(positionRange, nameof(positionRange));
        var rotation = Required(rotationRange, nameof(rotationRange));
        var scale = Required(localScaleRange, nameof(localScaleRange));
        Valid(space);
        var random = Runtime.Random;
        ShiftPosition(Transform, position, local, random);
        ShiftRotation(Transform, rotation, space, random);
        ShiftScale(Transform, scale, uniformScaling, random);
    }
}
