using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Scenes;

namespace Tarvic.GameplayComponents;

/// <summary>One limb of an <see cref="IKCharUpdater"/>: the goal it drives, the node its end reaches for, and its weights.</summary>
[Serializable]
public sealed class IKGoalToObjectMap
{
    /// <summary>The limb is driven; one that is not is never touched.</summary>
    public bool UpdateGoal;

    public IKGoal IKGoalType = IKGoal.LeftFoot;

    /// <summary>Where the limb's end goes: its world position and rotation are the goal's.</summary>
    public Transform? GoalObjectTransform;

    /// <summary>The position weight the limb has when fully on.</summary>
    public float PositionWeight = 1f;

    /// <summary>The rotation weight the limb has when fully on.</summary>
    public float RotationWeight = 1f;

    private float positionWeightCurrent;
    private float rotationWeightCurrent;

    /// <summary>The position weight applied now; finite.</summary>
    public float PositionWeightCurrent
    {
        get => positionWeightCurrent;
        set => positionWeightCurrent = Finite(value, "position");
    }

    /// <summary>The rotation weight applied now; finite.</summary>
    public float RotationWeightCurrent
    {
        get => rotationWeightCurrent;
        set => rotationWeightCurrent = Finite(value, "rotation");
    }

    private float Finite(float weight, string kind) => float.IsFinite(weight)
        ? weight
        : throw new ArgumentOutOfRangeException(nameof(weight), weight, $"The {IKGoalType} goal's {kind} weight must be a finite number, not {weight}.");
}
