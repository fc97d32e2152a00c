/*
 * Drives behaviours through their states by comparing what should be true (alive, active in the
 * hierarchy, flag on) with what BehaviourState records. Creation, added components and activity
 * changes all end in Refresh, which calls OnCreate, OnEnable or OnDisable and keeps the per-frame
 * lists in step. A first enable also queues the behaviour for RunPendingStarts, which must run
 * before the update pass. Destroy closes the sequence and clears routines and delayed calls.
 */
namespace HeroCity.Engine;

/// <summary>Decides when each behaviour is created, enabled, started, disabled and destroyed.</summary>
internal sealed class Lifecycle
{
    readonly Runtime rt;
    /// <summary>
    /// The numbers are the slots that Behaviour.ListIndex switches on. Each list needs its own, or
    /// two lists would overwrite each other's stored position.
    /// </summary>
    internal readonly BehaviourList Updates = new(0);
    internal readonly BehaviourList PhysicsSteps = new(1);
    internal readonly BehaviourList LateUpdates = new(2);
    internal readonly BehaviourList Quits = new(3);
    readonly List<Behaviour> pendingStart = new();
    /// <summary>
    /// Holds the starts being run, so an OnStart that enables another behaviour adds to
    /// pendingStart and not to the list under iteration.
    /// </summary>
    readonly List<Behaviour> startBatch = new();

    public Lifecycle(Runtime rt) => this.rt = rt;

    public void ObjectCreated(SceneObject o)
    {
        o.Created = true;
        // Copy: a creation callback may add components to its own object.
        var comps = o.Components.ToArray();
        foreach (var c in comps)
            ComponentAdded(c);
    }

    public void ComponentAdded(Component c)
    {
        // The flag keeps OnAttachedToScene to one call per attachment, even if the component is
        // passed in again.
        if (!c.AttachedToScene)
        {
            c.AttachedToScene = true;
            c.OnAttachedToScene();
        }
        if (c is Behaviour b)
            Refresh(b);
    }

    public void HierarchyActiveChanged(SceneObject o, bool active)
    {
        if (!active)
            rt.Routines.StopAllFor(o, includeChildren: true);
        RefreshTree(o);
    }

    void RefreshTree(SceneObject o)
    {
        var comps = o.Components;
        // Count is read again on each step, because the callbacks run by Refresh may add
        // components or children during the walk.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b)
                Refresh(b);
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            RefreshTree(children[i].Owner);
    }

    /// <summary>Brings a behaviour's created/enabled state in line with its flag and its object's activity.</summary>
    public void Refresh(Behaviour b)
    {
        // Behaviours on templates or in a scene that is not live get no callbacks.
        if (b.IsDestroyed || b.Owner.Scene is not { IsLive: true })
            return;
        bool active = b.Owner.ActiveInHierarchy && b.Owner.IsAlive;
        if (active && !b.State.Created)
        {
            // Set before the call, so a Refresh triggered from inside OnCreate cannot create the
            // behaviour twice.
            b.State.Created = true;
            rt.Safe(b, "OnCreate", static x => x.CallCreate());
            if (b.IsDestroyed)
                return;
            // OnCreate may have deactivated its own object, so activity is read again before
            // deciding on OnEnable.
            active = b.Owner.ActiveInHierarchy && b.Owner.IsAlive;
        }
        // With the flag off on an active object, OnCreate runs but OnEnable waits for the flag; on
        // an inactive object OnCreate waits as well.
        bool shouldEnable = active && b.Enabled;
        if (shouldEnable && !b.State.Enabled)
        {
            b.State.Enabled = true;
            Register(b);
            // Switched on, off and on again before its first start, a behaviour is still in
            // pendingStart with QueuedForStart set, so it is not added a second time.
            if (!b.State.Started && !b.State.QueuedForStart)
            {
                b.State.QueuedForStart = true;
                pendingStart.Add(b);
            }
            rt.Safe(b, "OnEnable", static x => x.CallEnable());
        }
        else if (!shouldEnable && b.State.Enabled)
        {
            b.State.Enabled = false;
            Unregister(b);
            rt.Safe(b, "OnDisable", static x => x.CallDisable());
        }
    }

    void Register(Behaviour b)
    {
        var o = b.Overrides;
        if ((o & Callbacks.Update) != 0) Updates.Add(b);
        if ((o & Callbacks.PhysicsStep) != 0) PhysicsSteps.Add(b);
        if ((o & Callbacks.LateUpdate) != 0) LateUpdates.Add(b);
        if ((o & Callbacks.Quit) != 0) Quits.Add(b);
    }

    void Unregister(Behaviour b)
    {
        // No check of the flags is needed, since Remove returns at once for a behaviour with
        // position -1 in that list.
        Updates.Remove(b);
        PhysicsSteps.Remove(b);
        LateUpdates.Remove(b);
        Quits.Remove(b);
    }

    /// <summary>Runs OnStart for every behaviour enabled since the last frame, before any OnUpdate.</summary>
    public void RunPendingStarts()
    {
        // A start may enable further behaviours; they start in the same pass.
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var b in startBatch)
            {
                // Cleared even when the start is skipped, so a behaviour disabled before its turn
                // is queued again by its next enable.
                b.State.QueuedForStart = false;
                if (b.State.Started || !b.State.Enabled || b.IsDestroyed)
                    continue;
                b.State.Started = true;
                rt.Safe(b, "OnStart", static x => x.CallStart());
            }
        }
        startBatch.Clear();
    }

    /// <summary>Final callbacks for a component being destroyed.</summary>
    public void Destroy(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c is Behaviour b)
        {
            if (b.State.Enabled)
            {
                b.State.Enabled = false;
                Unregister(b);
                rt.Safe(b, "OnDisable", static x => x.CallDisable());
            }
            // A behaviour whose object was never active had no OnCreate, so it gets no OnDestroy
            // either.
            if (b.State.Created)
                rt.Safe(b, "OnDestroy", static x => x.CallDestroy());
            rt.Routines.StopAll(b);
            rt.Invokes.CancelAll(b);
        }
        // Set after the callbacks, so OnDisable and OnDestroy still see the component as not
        // destroyed.
        c.IsDestroyed = true;
        if (c.AttachedToScene)
        {
            c.AttachedToScene = false;
            c.OnRemovedFromScene();
        }
    }

    public void Quit()
    {
        // Only enabled behaviours that override OnQuit are in this list. The static lambda cannot
        // capture rt, so it reaches the runtime through the owner's scene.
        Quits.ForEach(static b => b.Owner.Scene!.Runtime.Safe(b, "OnQuit", static x => x.CallQuit()));
    }
}
