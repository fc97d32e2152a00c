/*
 * Builds the state graph that animators play, through chained Add calls that check names as they
 * go. States and parameters are numbered in the order they are added, and transitions store those
 * numbers instead of names, so states and parameters must exist before a transition refers to
 * them. Nothing is removed or reordered, which keeps the numbers valid. Animator reads the lists
 * each frame and sizes its own value arrays from the parameters when it first uses the controller,
 * so parameters should be complete by then.
 */
namespace HeroCity.Engine;

/// <summary>
/// Decides which of an animator's value arrays a parameter uses: Trigger and Bool share the flags,
/// while Float and Int have their own.
/// </summary>
public enum AnimatorParameterType
{
    /// <summary>
    /// Unlike a Bool, it is cleared when a transition that tests it begins.
    /// </summary>
    Trigger,
    Bool,
    Float,
    Int,
}

/// <summary>
/// States (each a clip at a speed), parameters with defaults, and transitions on conditions with cross-fades.
/// Shared data, one per rig type; each <see cref="Animator"/> keeps its own parameter values and state.
/// </summary>
public sealed partial class AnimatorController
{
    readonly List<AnimatorState> states = new();
    /// <summary>
    /// Maps a name to its position in the list; names are case-sensitive.
    /// </summary>
    readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    readonly List<AnimatorParameter> parameters = new();
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    readonly List<AnimatorTransition> anyState = new();
    string? defaultState;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0].Name : null);
        set
        {
            // Null is accepted and brings back the fallback to the first state added.
            if (value != null && !stateIndex.ContainsKey(value))
                throw new ArgumentException($"Controller '{Name}' has no state '{value}'; add it with AddState first.", nameof(value));
            defaultState = value;
        }
    }

    internal IReadOnlyList<AnimatorState> States => states;

    /// <summary>The clips the states play, each once.</summary>
    public IEnumerable<AnimationClip> Clips => states.Select(s => s.Clip).Distinct();

    internal IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>
    /// Order is priority: Animator takes the first transition that holds.
    /// </summary>
    internal IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;


    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (stateIndex.ContainsKey(name))
            throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        // The count before the add is the new state's index, so the first state gets 0.
        stateIndex.Add(name, states.Count);
        states.Add(new AnimatorState(name, clip, speed));
        return this;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    /// <summary>
    /// Defaults of every type are stored as a float; Animator reads any nonzero default of a flag
    /// as true.
    /// </summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddFloat(string name, float defaultValue = 0) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>
    /// From one state to another when every condition holds and, with <paramref name="hasExitTime"/>, once the source's
    /// normalized time reaches <paramref name="exitTime"/>. <paramref name="duration"/> seconds of cross-fade.
    /// </summary>
    public AnimatorController AddTransition(string from, string to, float duration = 0.15f, bool hasExitTime = false, float exitTime = 1f, params Condition[] conditions)
    {
        // Exit time is in clip lengths: with a 2 s clip, 1.5 is reached after 3 s of clip time, or
        // 1.5 s of animator time at state speed 2. Both state names are resolved before the list
        // changes, so a failed call adds nothing.
        var t = MakeTransition(to, duration, hasExitTime, exitTime, conditions);
        states[State(from)].Transitions.Add(t);
        return this;
    }

    /// <summary>From whatever state is playing, checked before the current state's own transitions.</summary>
    public AnimatorController AddAnyStateTransition(string to, float duration = 0.15f, params Condition[] conditions)
    {
        // Exit time is off here, so the 0 is not tested. Animator skips a transition back into the
        // playing state unless it tests a trigger.
        anyState.Add(MakeTransition(to, duration, false, 0, conditions));
        return this;
    }

    internal bool TryGetState(string name, out int index) => stateIndex.TryGetValue(name, out index);

    internal bool TryGetParameter(string name, out int index) => parameterIndex.TryGetValue(name, out index);

    AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameterIndex.ContainsKey(name))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        parameterIndex.Add(name, parameters.Count);
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    AnimatorTransition MakeTransition(string to, float duration, bool hasExitTime, float exitTime, Condition[] conditions)
    {
        // NaN would pass a plain comparison with 0, hence the finite check. A duration of 0 is
        // valid and switches state at once without a fade.
        if (!float.IsFinite(duration) || duration < 0)
            throw new ArgumentOutOfRangeException(nameof(duration), $"Controller '{Name}': a transition to '{to}' needs a duration of 0 s or more.");
        var resolved = new ResolvedCondition[conditions.Length];
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            // Resolving the name now lets Animator index its value arrays directly each frame: a
            // test on the second parameter added stores 1.
            if (!parameterIndex.TryGetValue(c.Parameter, out int p))
                throw new ArgumentException($"Controller '{Name}' has no parameter '{c.Parameter}'; add parameters before the transitions that test them.", nameof(conditions));
            resolved[i] = new ResolvedCondition(c.Kind, p, c.Threshold);
        }
        // With no conditions and no exit time, the transition holds on the first frame it is
        // checked.
        return new AnimatorTransition(State(to), duration, hasExitTime, exitTime, resolved);
    }

    /// <summary>
    /// Throws on an unknown name, so mistakes surface while the graph is built; TryGetState is the
    /// variant that returns false, used during playback.
    /// </summary>
    int State(string name) => stateIndex.TryGetValue(name, out int i)
        ? i
        : throw new ArgumentException($"Controller '{Name}' has no state '{name}'; add it with AddState first.", nameof(name));
}
