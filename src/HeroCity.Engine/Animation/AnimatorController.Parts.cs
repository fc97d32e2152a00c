/*
 * Holds the data an animator controller is built from: states with their outgoing transitions,
 * parameters and resolved conditions. Transitions and conditions refer to states and parameters by
 * list index, which stays valid because the controller only appends to those lists.
 */
namespace HeroCity.Engine;

internal sealed class AnimatorState(string name, AnimationClip clip, float speed)
{
    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    /// <summary>Playback rate; reverse play is not supported, so a negative speed plays as 0.</summary>
    public float Speed { get; } = MathF.Max(0, speed);

    public List<AnimatorTransition> Transitions { get; } = new();
}

internal sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default);

/// <summary>
/// MakeTransition looks the parameter's name up once, so Parameter is already an index here.
/// </summary>
internal readonly record struct ResolvedCondition(ConditionKind Kind, int Parameter, float Threshold);

internal sealed class AnimatorTransition(int to, float duration, bool hasExitTime, float exitTime, ResolvedCondition[] conditions)
{
    public int To { get; } = to;

    public float Duration { get; } = duration;

    public bool HasExitTime { get; } = hasExitTime;

    public float ExitTime { get; } = exitTime;

    public ResolvedCondition[] Conditions { get; } = conditions;
}
