using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Walks its object along grid paths to a destination. Paths are found at once, so a path is never pending.
/// With a non-kinematic rigid body on the object the agent sets the body's horizontal velocity; otherwise it moves
/// the transform on the XZ plane and keeps its height. A disabled agent holds its object where it is.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    readonly List<Vector3> corners = new();
    int cornerIndex;
    bool hasPath;
    bool hasDestination;
    Vector3 destination;
    Vector3 velocity;
    float speed;

    /// <summary>Top speed, metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second squared, for starting and for braking before the destination.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turn speed, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>The agent stops this far (along the path) from its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The agent's size. The shared grid keeps <see cref="NavigationWorld.AgentRadius"/> clear of obstacles for every agent.</summary>
    /// <summary>A simulated agent will not step where the ground ahead falls away more than this (0 turns the check off).</summary>
    public float MaxDrop { get; set; } = 1.5f;

    public float Radius { get; set; } = 0.4f;

    /// <summary>Turns the object to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Halts the agent on its path (it brakes); clearing it walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The end of the current path: the asked point, or the nearest walkable point to it.</summary>
    public Vector3 Destination => destination;

    public bool HasPath => hasPath;

    /// <summary>Always false: paths are found when asked.</summary>
    public bool PathPending => false;

    /// <summary>Current horizontal velocity; zero while disabled.</summary>
    public Vector3 Velocity => IsActiveAndEnabled ? velocity : Vector3.Zero;

    /// <summary>Distance along the path still to walk; after arriving, the straight distance left to the destination; 0 with no destination.</summary>
    public float RemainingDistance
    {
        get
        {
            if (hasPath)
                return PathRemaining(Transform.Position);
            return hasDestination ? FlatDistance(Transform.Position, destination) : 0f;
        }
    }

    /// <summary>The corners of the current path (the first is where it started).</summary>
    public IReadOnlyList<Vector3> PathCorners => corners;

    /// <summary>Finds a path to the point and starts walking it. False, leaving no path, when the point cannot be reached.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            Rt.Log.Warning($"{Owner.Name}: NavAgent.SetDestination ignored a point that is not a number ({target}).");
            return false;
        }
        var nav = Nav;
        // Followers ask every frame; a goal that stays in the same free cell only moves the last corner.
        if (hasPath && corners.Count > 1 && nav.SameFreeCell(target, destination))
        {
            corners[^1] = target;
            destination = target;
            return true;
        }
        if (!nav.FindPath(Transform.Position, target, corners) || corners.Count == 0)
        {
            corners.Clear();
            hasPath = false;
            hasDestination = false;
            return false;
        }
        cornerIndex = corners.Count > 1 ? 1 : 0;
        destination = corners[^1];
        hasPath = true;
        hasDestination = true;
        return true;
    }

    /// <summary>Whether the agent stands where the walkable grid reaches; a roof is off it.</summary>
    public bool IsOnGrid => Nav.IsWalkable(Transform.Position);

    /// <summary>
    /// Walks straight to the point without the grid, for flat ground it does not cover (a roof). The edge check still
    /// keeps the agent from walking off.
    /// </summary>
    public void SetStraightDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
            return;
        corners.Clear();
        corners.Add(Transform.Position);
        corners.Add(target);
        cornerIndex = 1;
        destination = target;
        hasPath = true;
        hasDestination = true;
    }

    /// <summary>Drops the path; the agent brakes to a halt.</summary>
    public void ResetPath()
    {
        corners.Clear();
        hasPath = false;
        hasDestination = false;
    }

    /// <summary>Puts the object at the point at once, at rest; a current path is found again from there.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        velocity = Vector3.Zero;
        speed = 0;
        if (!hasPath)
            return;
        var goal = destination;
        ResetPath();
        SetDestination(goal);
    }

    Runtime Rt => Owner.Scene?.Runtime ?? Runtime.Current;

    NavigationWorld Nav => Rt.Navigation;

    protected override void OnEnable() => body = GetComponent<RigidBody>();

    protected override void OnDisable()
    {
        velocity = Vector3.Zero;
        speed = 0;
        HoldBody();
    }

    float PathRemaining(Vector3 from)
    {
        if (cornerIndex >= corners.Count)
            return 0;
        float d = FlatDistance(from, corners[cornerIndex]);
        for (int i = cornerIndex + 1; i < corners.Count; i++)
            d += FlatDistance(corners[i - 1], corners[i]);
        return d;
    }

    static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
