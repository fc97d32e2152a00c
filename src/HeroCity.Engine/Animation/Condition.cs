namespace HeroCity.Engine;

public enum ConditionKind
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,
    /// <summary>A bool is false or a trigger is not set.</summary>
    IfNot,
    Greater,
    Less,
    EqualTo,
}

/// <summary>One test on an animator parameter; a transition fires when all of its conditions hold.</summary>
public readonly record struct Condition(ConditionKind Kind, string Parameter, float Threshold)
{
    public static Condition If(string parameter) => new(ConditionKind.If, parameter, 0);

    public static Condition IfNot(string parameter) => new(ConditionKind.IfNot, parameter, 0);

    /// <summary>A float or int parameter above the value.</summary>
    public static Condition Greater(string parameter, float value) => new(ConditionKind.Greater, parameter, value);

    /// <summary>A float or int parameter below the value.</summary>
    public static Condition Less(string parameter, float value) => new(ConditionKind.Less, parameter, value);

    /// <summary>An int parameter equal to the value.</summary>
    public static Condition Equals(string parameter, int value) => new(ConditionKind.EqualTo, parameter, value);
}
