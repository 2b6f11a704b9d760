namespace Aerowatch.Engine.Animation;

/// <summary>What a state machine parameter holds.</summary>
public enum ParameterKind
{
    /// <summary>Set once, then consumed by the transition it fires.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}
