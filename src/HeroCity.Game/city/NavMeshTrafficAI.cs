using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>
/// A car driven round a loop of points by a navigation agent. A character in its trigger stops it; while any car is
/// stopped by a character, a car touching another car stops too, so cars queue; an exit sets it going again.
/// </summary>
public sealed class NavMeshTrafficAI : Behaviour
{
    public SceneObject?[] waypoints = Array.Empty<SceneObject?>();

    /// <summary>Parent whose children, in order, are the loop's points.</summary>
    public SceneObject? wpp;

    public int spawnIndex;
    public int nextWayPointIndex;
    public NavAgent? agent;

    // The scene's own: a flag left set by a car of an unloaded scene must not stop the next scene's cars.
    sealed class SharedFlag
    {
        public bool stopped;
    }

    /// <summary>True while some car of the open scene is stopped by a character; shared by every car.</summary>
    public static bool isStopedByCharacter
    {
        get => Runtime.Current.ActiveScene.State<SharedFlag>().stopped;
        set => Runtime.Current.ActiveScene.State<SharedFlag>().stopped = value;
    }

    SharedFlag Flag => Owner.Scene!.State<SharedFlag>();

    const float ArriveDistance = 3.0f;

    TrafficWheelRotation[] wheels = Array.Empty<TrafficWheelRotation>();
    bool started;
    bool warnedPoint;

    protected override void OnEnable()
    {
        if (started)
            return;
        started = true;
        FillWaypoints();
        wheels = Owner.GetComponentsInChildren<TrafficWheelRotation>(includeInactive: true).ToArray();

        if (IsValid(spawnIndex))
            Transform.Position = waypoints[spawnIndex]!.Transform.Position;
        else
            GameLog.Warning($"NavMeshTrafficAI on '{Owner.Name}': spawn point {spawnIndex} is not one of its {waypoints.Length} points; the car starts where it stands.");

        agent = GetComponent<NavAgent>();
        if (agent == null)
        {
            GameLog.Warning($"NavMeshTrafficAI on '{Owner.Name}' has no NavAgent; the car stays where it is.");
            return;
        }
        agent.Enabled = true;
        nextWayPointIndex = spawnIndex + 1;
        HeadFor(nextWayPointIndex);
    }

    void FillWaypoints()
    {
        if (wpp == null)
        {
            GameLog.Warning($"NavMeshTrafficAI on '{Owner.Name}' has no wpp; it drives to the points it was given.");
            return;
        }
        var points = wpp.Transform.Children;
        if (waypoints.Length < points.Count)
        {
            // Too short a list would lose points; grow it and keep what was there.
            GameLog.Warning($"NavMeshTrafficAI on '{Owner.Name}': waypoints holds {waypoints.Length} entries for {points.Count} points; it is made longer.");
            Array.Resize(ref waypoints, points.Count);
        }
        for (int i = 0; i < points.Count; i++)
            waypoints[i] = points[i].Owner;
    }

    protected override void OnUpdate()
    {
        if (agent == null || waypoints.Length == 0)
            return;
        if (nextWayPointIndex >= waypoints.Length || nextWayPointIndex < 0)
        {
            nextWayPointIndex = 0;
            HeadFor(0);
            return;
        }
        var point = waypoints[nextWayPointIndex];
        if (point == null || !point.IsAlive)
        {
            // A missing point is passed over, as if reached.
            WarnPoint(nextWayPointIndex);
            nextWayPointIndex++;
            if (nextWayPointIndex < waypoints.Length)
                HeadFor(nextWayPointIndex);
            return;
        }
        if (Vector3.Distance(point.Transform.Position, Transform.Position) <= ArriveDistance)
        {
            nextWayPointIndex++;
            if (nextWayPointIndex < waypoints.Length)
                HeadFor(nextWayPointIndex);
        }
    }

    static bool IsCharacter(SceneObject o) => o.CompareTag("Player") || o.CompareTag("Enemy") || o.CompareTag("CompanionAI");

    // Only solid colliders count: another car's trigger reaching this car means this car is in its way, and counting
    // that too would let two cars that touch stop each other for good.
    protected override void OnTriggerStay(Collider other)
    {
        if (Owner.CompareTag("enemycar") || other.IsTrigger)
            return;
        var o = other.Owner;
        if (IsCharacter(o))
        {
            Stop();
            Flag.stopped = true;
        }
        if (o.CompareTag("Traffic") && Flag.stopped)
            Stop();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Owner.CompareTag("enemycar") || other.IsTrigger)
            return;
        var o = other.Owner;
        if (!IsCharacter(o) && !o.CompareTag("Traffic"))
            return;
        if (agent != null)
        {
            agent.Enabled = true;
            // Just past the last point the index is one beyond the loop; the car heads for point 0, as the next frame would.
            HeadFor(nextWayPointIndex < waypoints.Length && nextWayPointIndex >= 0 ? nextWayPointIndex : 0);
        }
        Flag.stopped = false;
        SetWheels(true);
    }

    void Stop()
    {
        if (agent != null)
            agent.Enabled = false;
        SetWheels(false);
    }

    void SetWheels(bool on)
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            if (wheels[i].IsAlive)
                wheels[i].Enabled = on;
        }
    }

    bool IsValid(int index) => index >= 0 && index < waypoints.Length && waypoints[index] is { IsAlive: true };

    void HeadFor(int index)
    {
        if (agent == null)
            return;
        if (!IsValid(index))
        {
            WarnPoint(index);
            return;
        }
        agent.SetDestination(waypoints[index]!.Transform.Position);
    }

    void WarnPoint(int index)
    {
        if (warnedPoint)
            return;
        warnedPoint = true;
        GameLog.Warning($"NavMeshTrafficAI on '{Owner.Name}': waypoint {index} is missing; the car drives on to the next.");
    }
}
