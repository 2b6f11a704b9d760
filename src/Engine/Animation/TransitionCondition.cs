/*
 * Describes a single test as plain data and evaluates it against values the caller supplies. The
 * factory methods pair a kind with its operand, kept in IntValue or FloatValue while the unused
 * one stays 0. ParameterKind tells the caller which sort of parameter to look up, and Holds then
 * compares that value with the operand without changing anything. The last arm of each switch is a
 * fallback, so a new ConditionKind needs its own arm in all three.
 */
namespace Aerowatch.Engine.Animation;

/// <summary>One test of a parameter that a transition needs to fire; comparisons are strict.</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionKind Kind, int IntValue = 0, float FloatValue = 0f)
{
    /// <summary>
    /// Carries no operand: Holds passes on any nonzero intValue and leaves resetting the trigger to
    /// its caller.
    /// </summary>
    public static TransitionCondition Trigger(string parameter) => new(parameter, ConditionKind.TriggerSet);

    /// <summary>
    /// Stored as 1 or 0 and tested by equality, so a true parameter must reach Holds as exactly 1;
    /// a 2 would match neither value.
    /// </summary>
    public static TransitionCondition BoolEquals(string parameter, bool value) => new(parameter, ConditionKind.BoolEquals, value ? 1 : 0);

    public static TransitionCondition IntEquals(string parameter, int value) => new(parameter, ConditionKind.IntEquals, value);

    /// <summary>
    /// The bound itself fails: with 3, a value of 4 passes and 3 does not, so "at least 3" is
    /// written as greater than 2.
    /// </summary>
    public static TransitionCondition IntGreater(string parameter, int value) => new(parameter, ConditionKind.IntGreater, value);

    public static TransitionCondition IntLess(string parameter, int value) => new(parameter, ConditionKind.IntLess, value);

    public static TransitionCondition FloatGreater(string parameter, float value) => new(parameter, ConditionKind.FloatGreater, FloatValue: value);

    /// <summary>
    /// A NaN on either side fails this test and FloatGreater alike.
    /// </summary>
    public static TransitionCondition FloatLess(string parameter, float value) => new(parameter, ConditionKind.FloatLess, FloatValue: value);

    /// <summary>The parameter kind this condition reads.</summary>
    public ParameterKind ParameterKind => Kind switch
    {
        ConditionKind.TriggerSet => ParameterKind.Trigger,
        ConditionKind.BoolEquals => ParameterKind.Bool,
        ConditionKind.IntEquals or ConditionKind.IntGreater or ConditionKind.IntLess => ParameterKind.Int,
        _ => ParameterKind.Float,
    };

    /// <summary>True when the parameter's current value passes; ints, bools and triggers read <paramref name="intValue"/>.</summary>
    internal bool Holds(int intValue, float floatValue) => Kind switch
    {
        ConditionKind.TriggerSet => intValue != 0,
        ConditionKind.BoolEquals or ConditionKind.IntEquals => intValue == IntValue,
        ConditionKind.IntGreater => intValue > IntValue,
        ConditionKind.IntLess => intValue < IntValue,
        ConditionKind.FloatGreater => floatValue > FloatValue,
        _ => floatValue < FloatValue,
    };

    /// <summary>
    /// Replaces the record's generated text; a bool operand is turned back from 1 or 0 to True or
    /// False, and floats print in the current culture.
    /// </summary>
    public override string ToString() => Kind switch
    {
        ConditionKind.TriggerSet => $"{Parameter} set",
        ConditionKind.BoolEquals => $"{Parameter} == {IntValue != 0}",
        ConditionKind.IntEquals => $"{Parameter} == {IntValue}",
        ConditionKind.IntGreater => $"{Parameter} > {IntValue}",
        ConditionKind.IntLess => $"{Parameter} < {IntValue}",
        ConditionKind.FloatGreater => $"{Parameter} > {FloatValue}",
        _ => $"{Parameter} < {FloatValue}",
    };
}
