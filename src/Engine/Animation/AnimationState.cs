namespace Aerowatch.Engine.Animation;

/// <summary>
/// A state of a state machine: it plays one clip at <see cref="Speed"/>, multiplied by the
/// float parameter <see cref="SpeedParameter"/> when one is named.
/// </summary>
public sealed class AnimationState
{
    private readonly List<AnimationTransition> _transitions = [];

    internal AnimationState(string name, AnimationClip clip, float speed, string? speedParameter)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(speed))
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{name}' needs a finite speed.");
        }

        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Play-rate of the clip; negative plays it backwards.</summary>
    public float Speed { get; }

    /// <summary>Name of a float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; }

    /// <summary>Transitions out of this state, tried in the order they were added.</summary>
    public IReadOnlyList<AnimationTransition> Transitions => _transitions;

    /// <summary>Pose slot of each of the clip's tracks, resolved when the machine is first used.</summary>
    internal int[] NodeOfTrack { get; set; } = [];

    internal AnimationTransition[] TransitionArray { get; set; } = [];

    /// <summary>Slot of the speed parameter, or -1.</summary>
    internal int SpeedSlot { get; set; } = -1;

    public override string ToString() => $"state '{Name}'";

    internal void Add(AnimationTransition transition) => _transitions.Add(transition);
}
