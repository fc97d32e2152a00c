using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class NavAgent
{
    // Corners closer than this count as reached.
    const float CornerReached = 1e-3f;

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0)
            return;
        var pos = Transform.Position;
        bool arrives = false;
        var step = hasPath && !IsStopped ? Follow(pos, dt, out arrives) : Brake(dt);
        if (DrivesBody && MaxDrop > 0 && step != Vector3.Zero && IsDropAhead(pos, step))
        {
            // The walkable grid is flat: on a roof or a ledge the agent would walk off. It waits at the edge instead.
            step = Vector3.Zero;
            speed = 0;
        }
        velocity = step / dt;
        if (DrivesBody)
            SetBodyHorizontalVelocity(velocity);
        else if (step != Vector3.Zero)
            Transform.Position = new Vector3(pos.X + step.X, pos.Y, pos.Z + step.Z);
        if (arrives)
            Arrive();
        if (UpdateRotation)
            Turn(dt);
    }

    bool IsDropAhead(Vector3 pos, Vector3 step)
    {
        var ahead = pos + Vector3.Normalize(step) * (Radius + 0.35f) + new Vector3(0, 0.5f, 0);
        return !Physics.Raycast(ahead, -Vector3.UnitY, out _, 0.5f + MaxDrop);
    }

    // Speeds up toward Speed, brakes so it comes to rest at the stopping distance, and returns this frame's XZ displacement.
    Vector3 Follow(Vector3 pos, float dt, out bool arrives)
    {
        float remaining = PathRemaining(pos) - MathF.Max(0, StoppingDistance);
        if (remaining <= CornerReached)
        {
            arrives = true;
            return Vector3.Zero;
        }
        float desired = MathF.Max(0, Speed);
        if (Acceleration > 0)
        {
            desired = MathF.Min(desired, MathF.Sqrt(2f * Acceleration * remaining));
            speed = MathUtil.MoveTowards(speed, desired, Acceleration * dt);
        }
        else
        {
            speed = desired;
        }
        float budget = speed * dt;
        arrives = budget >= remaining - CornerReached;
        budget = MathF.Min(budget, remaining);
        // Walk corner to corner so a fast agent never cuts past a corner within one frame.
        var at = new Vector2(pos.X, pos.Z);
        while (budget > 0 && cornerIndex < corners.Count)
        {
            var corner = new Vector2(corners[cornerIndex].X, corners[cornerIndex].Z);
            float len = Vector2.Distance(at, corner);
            if (len <= budget)
            {
                at = corner;
                budget -= len;
                cornerIndex++;
                continue;
            }
            at += (corner - at) / len * budget;
            budget = 0;
        }
        return new Vector3(at.X - pos.X, 0, at.Y - pos.Z);
    }

    Vector3 Brake(float dt)
    {
        var flat = Flat(velocity);
        if (speed <= 0 || flat.LengthSquared() < 1e-12f)
        {
            speed = 0;
            return Vector3.Zero;
        }
        speed = Acceleration > 0 ? MathUtil.MoveTowards(speed, 0, Acceleration * dt) : 0;
        return Vector3.Normalize(flat) * speed * dt;
    }

    // The path is done: the agent rests here and keeps its destination for RemainingDistance.
    void Arrive()
    {
        corners.Clear();
        cornerIndex = 0;
        hasPath = false;
        speed = 0;
    }

    void Turn(float dt)
    {
        var flat = Flat(velocity);
        if (flat.LengthSquared() < 1e-6f)
            return;
        var target = MathUtil.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, target, MathF.Max(0, AngularSpeed) * dt);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
