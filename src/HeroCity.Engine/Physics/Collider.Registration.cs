namespace HeroCity.Engine;

public abstract partial class Collider
{
    // Shared by every game in the process, which is safe: one game makes its colliders on one thread, so their
    // numbers rise in the order it made them whatever other games take in between.
    static long creationCounter;

    /// <summary>Order of creation; query results and event pairs are ordered by it.</summary>
    internal long CreationIndex = Interlocked.Increment(ref creationCounter);

    /// <summary>Enabled and active: the collider should be in the world.</summary>
    internal bool Wanted;

    internal bool QueuedForSync;

    /// <summary>Size, trigger flag or centre changed; the shape is rebuilt at the next sync.</summary>
    internal bool ShapeDirty;

    internal PhysicsWorld? World;

    internal PhysicsActor? Actor;

    internal ColliderShape? Shape;

    /// <summary>The transform version the shape was built or last checked against.</summary>
    internal int SeenVersion;

    /// <summary>The object of the body the collider last belonged to; events still reach it after the collider left.</summary>
    internal SceneObject? LastBodyObject;

    /// <summary>The body the collider moves with; null for a static collider.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            World?.Sync();
            return Actor?.Component;
        }
    }

    protected sealed override void OnEnable()
    {
        Wanted = true;
        World = Owner.Scene!.Runtime.Physics;
        World.Enqueue(this);
    }

    protected sealed override void OnDisable()
    {
        Wanted = false;
        World?.Enqueue(this);
    }

    protected internal override void OnCloned(Component original)
    {
        CreationIndex = Interlocked.Increment(ref creationCounter);
        Wanted = false;
        QueuedForSync = false;
        ShapeDirty = false;
        World = null;
        Actor = null;
        Shape = null;
        SeenVersion = 0;
        LastBodyObject = null;
    }

    private protected void GeometryChanged()
    {
        if (Actor == null && !QueuedForSync)
            return;
        ShapeDirty = true;
        World?.Enqueue(this);
    }
}
