namespace HeroCity.Engine;

/// <summary>
/// A component with an enabled flag and lifecycle callbacks. Only the callbacks a type overrides are called.
/// Order: OnCreate, OnEnable, OnStart (after every OnCreate of its scene), then each frame OnPhysicsStep (per fixed
/// step), OnUpdate, OnLateUpdate; OnDisable and OnDestroy at the end; OnQuit when the application quits.
/// </summary>
public abstract partial class Behaviour : Component
{
    bool enabled = true;

    internal BehaviourState State;

    internal readonly Callbacks Overrides;

    protected Behaviour() => Overrides = CallbackTable.For(GetType());

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Owner.Scene?.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && State.Enabled;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnQuit()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnContactEnter(Contact contact)
    {
    }

    protected internal virtual void OnContactExit(Contact contact)
    {
    }

    /// <summary>A particle of an emitter on this object touched <paramref name="other"/>.</summary>
    protected internal virtual void OnParticleCollision(SceneObject other)
    {
    }

    internal void CallCreate() => OnCreate();

    internal void CallEnable() => OnEnable();

    internal void CallDisable() => OnDisable();

    internal void CallStart() => OnStart();

    internal void CallUpdate() => OnUpdate();

    internal void CallPhysicsStep() => OnPhysicsStep();

    internal void CallLateUpdate() => OnLateUpdate();

    internal void CallDestroy() => OnDestroy();

    internal void CallQuit() => OnQuit();
}

internal struct BehaviourState
{
    public bool Created;
    public bool Started;
    public bool Enabled;
    public bool QueuedForStart;
}
