namespace Aerowatch.Engine.Animation;

/// <summary>
/// A parameter of a state machine: its name, the stable hash that addresses it
/// (<see cref="Animator.HashOf"/>), its kind and the value an animator starts with.
/// </summary>
public sealed record AnimationParameter(string Name, int Hash, ParameterKind Kind, int InitialInt, float InitialFloat);
