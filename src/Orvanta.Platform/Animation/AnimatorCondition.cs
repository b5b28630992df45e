/*
 * Builds and evaluates single tests of an animator parameter: the factories pair a parameter name
 * with a mode, and Holds later reads that parameter's current value from the animator it is given.
 */
namespace Orvanta.Platform.Animation;

/// <summary>
/// NotEqual has no factory below; such a condition is built through the record's constructor.
/// </summary>
public enum ConditionMode { Trigger, IsTrue, IsFalse, Equals, NotEqual, Greater, Less }

/// <summary>A test of one animator parameter; a transition fires when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, int Value = 0)
{
    public static AnimatorCondition Trigger(string name) => new(name, ConditionMode.Trigger);
    public static AnimatorCondition If(string boolName) => new(boolName, ConditionMode.IsTrue);
    public static AnimatorCondition IfNot(string boolName) => new(boolName, ConditionMode.IsFalse);
    public static AnimatorCondition IntEquals(string name, int value) => new(name, ConditionMode.Equals, value);
    public static AnimatorCondition IntGreater(string name, int value) => new(name, ConditionMode.Greater, value);
    public static AnimatorCondition IntLess(string name, int value) => new(name, ConditionMode.Less, value);

    /// <summary>
    /// Value counts only in the four integer modes. Greater and Less are strict, so IntGreater with
    /// 3 holds at 4 but not at 3. An undefined mode yields false.
    /// </summary>
    internal bool Holds(Animator a) => Mode switch
    {
        ConditionMode.Trigger => a.IsTriggerSet(Parameter),
        ConditionMode.IsTrue => a.GetBool(Parameter),
        ConditionMode.IsFalse => !a.GetBool(Parameter),
        ConditionMode.Equals => a.GetInteger(Parameter) == Value,
        ConditionMode.NotEqual => a.GetInteger(Parameter) != Value,
        ConditionMode.Greater => a.GetInteger(Parameter) > Value,
        ConditionMode.Less => a.GetInteger(Parameter) < Value,
        _ => false,
    };
}
