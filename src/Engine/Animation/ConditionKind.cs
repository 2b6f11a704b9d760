namespace Aerowatch.Engine.Animation;

/// <summary>The test a transition condition makes of its parameter.</summary>
public enum ConditionKind
{
    /// <summary>The trigger is set; firing the transition consumes it.</summary>
    TriggerSet,
    BoolEquals,
    IntEquals,
    IntGreater,
    IntLess,
    FloatGreater,
    FloatLess,
}
