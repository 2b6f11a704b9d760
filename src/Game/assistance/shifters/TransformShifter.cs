using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Scenes;

/// <summary>
/// Gives its object a random offset of position, rotation or scale once, when it starts, so
/// that copies of one piece of level content do not all look alike; then, by default, it
/// removes itself (the object stays). <see cref="Shift"/> can also be called at any time.
/// Draws come from the runtime's generator, so a seeded run places everything the same way.
/// </summary>
public abstract class TransformShifter : Component
{
    /// <summary>Shift once when the component starts.</summary>
    public bool shiftOnStart = true;

    /// <summary>Remove this component after that shift.</summary>
    public bool autoDestroyOnshift = true;

    public abstract void Shift();

    protected override void OnStart()
    {
        if (!shiftOnStart)
        {
            return;
        }

        Shift();
        if (autoDestroyOnshift)
        {
            Runtime.Destroy(this);
        }
    }

    /// <summary>Adds a draw from <paramref name="range"/> to the local position, or to the world position when not <paramref name="local"/>.</summary>
    protected static void ShiftPosition(Transform transform, RangeVector3 range, bool local, SharedRandom random)
    {
        var offset = range.GetRandom(random);
        if (local)
        {
            transform.LocalPosition += offset;
        }
        else
        {
            transform.Position += offset;
        }
    }

    /// <summary>Turns by the Euler angles drawn from <paramref name="range"/>, in degrees, about the axes of <paramref name="space"/>.</summary>
    protected static void ShiftRotation(Transform transform, RangeVector3 range, RotationAxes space, SharedRandom random)
    {
        Valid(space);
        var turn = Rotation.FromEuler(range.GetRandom(random));
        if (space == RotationAxes.Own)
        {
            transform.LocalRotation *= turn;
        }
        else
        {
            transform.Rotation = turn * transform.Rotation;
        }
    }

    protected static RotationAxes Valid(RotationAxes space) =>
        space is RotationAxes.Own or RotationAxes.World
            ? space
            : throw new ArgumentOutOfRangeException(nameof(space), space, "The rotation axes are Own or World.");

    /// <summary>
    /// Adds to the local scale one point on the segment of <paramref name="range"/> when
    /// <paramref name="uniformScaling"/> (the axes grow in proportion), else a draw per axis.
    /// </summary>
    protected static void ShiftScale(Transform transform, RangeVector3 range, bool uniformScaling, SharedRandom random) =>
        transform.LocalScale += uniformScaling ? range.GetRandomPointOnLine(random) : range.GetRandom(random);

    /// <summary>The range a designer set, or a clear fault naming the shifter and the field.</summary>
    protected RangeVector3 Required(RangeVector3? range, string field) =>
        range ?? throw new InvalidOperationException($"The {GetType().Name} on '{Name}' has no {field} set.");
}
