/// <summary>Grows (or shrinks) its object's local scale by a random amount.</summary>
public sealed class TransformScaleShifter : TransformShifter
{
    public RangeVector3? range = new();

    /// <summary>One draw along the range's segment, so the axes keep their proportions; else each axis on its own.</summary>
    public bool uniformScaling = true;

    public override void Shift() => ShiftScale(Transform, Required(range, nameof(range)), uniformScaling, Runtime.Random);
}
