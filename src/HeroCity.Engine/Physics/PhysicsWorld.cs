using System.Numerics;
using Jitter2;

namespace HeroCity.Engine;

/// <summary>
/// The physics world of the running game (Jitter2 inside). Colliders and bodies register when enabled; changes are
/// queued and applied between steps (and before any query). Each fixed step: poses moved by code go in, the world
/// steps on this thread, simulated poses come back out, then trigger and contact events are delivered.
/// </summary>
public sealed partial class PhysicsWorld : IFrameService
{
    readonly Runtime rt;
    World? world;
    Vector3 gravity = new(0, -9.81f, 0);
    bool stepping;

    internal PhysicsWorld(Runtime rt)
    {
        this.rt = rt;
        filter = new PairFilter(this);
        onBeginCollide = OnBeginCollide;
        onEndCollide = OnEndCollide;
        onLayerChanged = OnLayerChanged;
        rayPre = RayPre;
        rayPost = RayPost;
        Array.Fill(collisionMatrix, ~0);
    }

    /// <summary>Acceleration of every body that uses gravity; (0, -9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world != null)
                world.Gravity = value;
        }
    }

    /// <summary>Number of fixed steps taken; tests and benches use it.</summary>
    public long StepCount { get; private set; }

    // Made on first use: a runtime without colliders pays nothing for the world's unmanaged memory.
    internal World Jitter => world ??= CreateWorld();

    World CreateWorld()
    {
        var w = new World
        {
            Gravity = gravity,
            BroadPhaseFilter = filter,
            // Jitter finds pairs in a hash set seeded per process (System.HashCode), so the regular solver visits
            // contacts in an order that changes from one launch to the next; this one sorts them by shape.
            SolveMode = SolveMode.Deterministic,
        };
        return w;
    }

    void IFrameService.FixedStep(float dt)
    {
        Sync();
        if (world == null || !(dt > 0))
            return;
        BeforeStep(dt);
        int contactsBefore = contactEvents.Count;
        stepping = true;
        try
        {
            // Single-threaded: the multithreaded step is not repeatable between runs.
            world.Step(dt, false);
        }
        finally
        {
            stepping = false;
        }
        StepCount++;
        SortByPair(contactEvents, contactsBefore);
        AfterStep();
        CollectTriggerEvents();
        DispatchEvents();
    }
}
