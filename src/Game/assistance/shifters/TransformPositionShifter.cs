/// <summary>Moves its object by a random offset, in its parent's space or in the world's.</summary>
public sealed class TransformPositionShifter : TransformShifter
{
    public RangeVector3? range = new();

    /// <summary>Offset the local position (true) or the world position.</summary>
    public bool local = true;

    public override void Shift() => ShiftPosition(Transform, Required(range, nameof(range)), local, Runtime.Random);
}
