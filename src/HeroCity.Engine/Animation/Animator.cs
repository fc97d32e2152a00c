namespace HeroCity.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the object's rig: its own parameter values and state, joints bound
/// by name to descendant objects when it starts, evaluated each frame after OnUpdate in scaled time. Keeps its state
/// while disabled.
/// </summary>
public sealed partial class Animator : Behaviour
{
    AnimatorController? controller;
    AnimatorController? preparedFor;
    float[] floats = Array.Empty<float>();
    float[] dampVelocity = Array.Empty<float>();
    int[] ints = Array.Empty<int>();
    bool[] flags = Array.Empty<bool>();
    bool reportedNoController;

    // Slot in the animation system's list; -1 while not registered.
    internal int SystemIndex = -1;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value))
                return;
            controller = value;
            preparedFor = null;
            unbound = true;
        }
    }

    /// <summary>Playback rate of the whole animator (1 = as authored, 0 = frozen).</summary>
    public float Speed { get; set; } = 1f;

    public void SetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger, out int i))
            flags[i] = true;
    }

    public void ResetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger, out int i))
            flags[i] = false;
    }

    public void SetBool(string name, bool value)
    {
        if (Find(name, AnimatorParameterType.Bool, out int i))
            flags[i] = value;
    }

    public bool GetBool(string name) => Find(name, AnimatorParameterType.Bool, out int i) && flags[i];

    public void SetFloat(string name, float value)
    {
        if (!Find(name, AnimatorParameterType.Float, out int i) || !CheckNumber(name, value))
            return;
        floats[i] = value;
        dampVelocity[i] = 0;
    }

    /// <summary>Moves the float toward <paramref name="value"/> by one critically damped step of <paramref name="deltaTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (!Find(name, AnimatorParameterType.Float, out int i) || !CheckNumber(name, value))
            return;
        if (dampTime <= 0)
        {
            floats[i] = value;
            dampVelocity[i] = 0;
            return;
        }
        floats[i] = MathUtil.SmoothDamp(floats[i], value, ref dampVelocity[i], dampTime, MathF.Max(0, deltaTime));
    }

    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float, out int i) ? floats[i] : 0f;

    public void SetInteger(string name, int value)
    {
        if (Find(name, AnimatorParameterType.Int, out int i))
            ints[i] = value;
    }

    public int GetInteger(string name) => Find(name, AnimatorParameterType.Int, out int i) ? ints[i] : 0;

    // Parameter values live per animator; they are made from the controller's defaults on first use.
    bool Prepare()
    {
        var c = controller;
        if (c == null)
        {
            if (!reportedNoController)
            {
                reportedNoController = true;
                Rt.Log.Warning($"{Owner.Name}: Animator has no controller; set Controller before the scene starts.");
            }
            return false;
        }
        if (ReferenceEquals(preparedFor, c))
            return true;
        int n = c.Parameters.Count;
        floats = new float[n];
        dampVelocity = new float[n];
        ints = new int[n];
        flags = new bool[n];
        for (int i = 0; i < n; i++)
        {
            var p = c.Parameters[i];
            floats[i] = p.Default;
            ints[i] = (int)p.Default;
            flags[i] = p.Default != 0;
        }
        preparedFor = c;
        ResetPlayback(c);
        return true;
    }

    bool Find(string name, AnimatorParameterType type, out int index)
    {
        index = -1;
        if (!Prepare())
            return false;
        var c = controller!;
        if (c.TryGetParameter(name, out index) && c.Parameters[index].Type == type)
            return true;
        if (Rt.Animation.FirstReport(c, 'p', name))
        {
            string found = index >= 0 ? $"is a {c.Parameters[index].Type}, not a {type}" : "does not exist";
            Rt.Log.Warning($"{Owner.Name}: animator parameter '{name}' of controller '{c.Name}' {found}.");
        }
        index = -1;
        return false;
    }

    bool CheckNumber(string name, float value)
    {
        if (float.IsFinite(value))
            return true;
        Rt.Log.Warning($"{Owner.Name}: animator float '{name}' ignored a value that is not a number ({value}).");
        return false;
    }

    Runtime Rt => Owner.Scene?.Runtime ?? Runtime.Current;

    protected override void OnEnable() => Rt.Animation.Register(this);

    protected override void OnDisable() => Rt.Animation.Unregister(this);

    protected override void OnStart() => Bind();

    protected internal override void OnCloned(Component original)
    {
        // A copy makes its own parameter values, state and joint bindings when it starts.
        preparedFor = null;
        unbound = true;
        reportedNoController = false;
        SystemIndex = -1;
    }
}
