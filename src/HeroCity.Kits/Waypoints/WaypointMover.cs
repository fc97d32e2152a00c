using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Waypoints;

/// <summary>
/// Drives its object along a path of world-space points at a steady speed in game time, turning smoothly to face
/// where it goes. Enabling it sets it going; a pause holds it for a while, or until resumed when the duration is 0.
/// </summary>
public sealed class WaypointMover : Behaviour
{
    /// <summary>The path, in world space, in order.</summary>
    public List<Vector3> Points = new();

    /// <summary>Metres a second.</summary>
    public float Speed = 8f;

    /// <summary>After the last point, head for the first again.</summary>
    public bool Loop = true;

    /// <summary>Turn to face the direction of travel (about the vertical axis only).</summary>
    public bool FaceAlongPath = true;

    /// <summary>Degrees a second of turning toward the direction of travel.</summary>
    public float TurnSpeed = 180f;

    /// <summary>How close counts as reaching a point.</summary>
    public float ArriveDistance = 0.05f;

    /// <summary>The point being driven to.</summary>
    public int TargetIndex;

    float pauseLeft;
    bool warnedEmpty;

    /// <summary>Raised when a path that does not loop reaches its last point.</summary>
    public event Action<WaypointMover>? Finished;

    public bool IsPaused { get; private set; }

    /// <summary>True once a non-looping path has reached its end.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Holds the object for <paramref name="duration"/> seconds of game time; 0 (or less) holds until <see cref="Resume"/>.</summary>
    public void Pause(float duration)
    {
        IsPaused = true;
        pauseLeft = duration > 0 && float.IsFinite(duration) ? duration : float.PositiveInfinity;
    }

    public void Resume()
    {
        IsPaused = false;
        pauseLeft = 0;
    }

    /// <summary>Fills the path from the positions of <paramref name="points"/>, skipping missing entries.</summary>
    public void SetPoints(IEnumerable<Transform?> points)
    {
        Points.Clear();
        foreach (var p in points)
        {
            if (p != null)
                Points.Add(p.Position);
        }
        TargetIndex = 0;
        IsFinished = false;
    }

    protected override void OnEnable()
    {
        if (Points.Count == 0 && !warnedEmpty)
        {
            warnedEmpty = true;
            GameLog.Warning($"WaypointMover on '{Owner.Name}' has no points; it stays where it is.");
        }
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (IsPaused)
        {
            pauseLeft -= dt;
            if (pauseLeft > 0)
                return;
            Resume();
        }
        if (Points.Count == 0 || IsFinished || dt <= 0)
            return;
        if ((uint)TargetIndex >= (uint)Points.Count)
            TargetIndex = 0;

        var pos = Transform.Position;
        float travel = MathF.Max(0, Speed) * dt;
        var heading = Vector3.Zero;
        // Several close points may be passed in one frame; one lap at most, so a path of identical points cannot spin.
        for (int guard = 0; guard <= Points.Count && travel > 0; guard++)
        {
            var target = Points[TargetIndex];
            var to = target - pos;
            float dist = to.Length();
            if (dist > 1e-6f)
                heading = to / dist;
            if (dist > travel && dist > ArriveDistance)
            {
                pos += to / dist * travel;
                break;
            }
            pos = target;
            travel -= dist;
            if (!NextPoint())
                break;
        }
        Transform.Position = pos;
        if (FaceAlongPath)
            Face(heading, dt);
    }

    bool NextPoint()
    {
        if (TargetIndex + 1 < Points.Count)
        {
            TargetIndex++;
            return true;
        }
        if (Loop)
        {
            TargetIndex = 0;
            return true;
        }
        IsFinished = true;
        Finished?.Invoke(this);
        return false;
    }

    void Face(Vector3 heading, float dt)
    {
        var flat = MathUtil.Flat(heading);
        if (flat.LengthSquared() < 1e-8f)
            return;
        var want = MathUtil.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, want, TurnSpeed * dt);
    }
}
