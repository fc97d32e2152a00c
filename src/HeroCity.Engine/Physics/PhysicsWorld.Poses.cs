using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic goal further than this in one step is a teleport, not a sweep that flings what it meets.</summary>
    const float TeleportDistance = 2f;

    // The runtime's transform moves when the last query looked for moved colliders; kinematic goals are left to the step.
    int posesSyncedAt = -1;

    /// <summary>Poses moved by code go into the world; kinematic bodies get the velocity that reaches their goal.</summary>
    void BeforeStep(float dt)
    {
        for (int i = 0; i < actors.Count; i++)
        {
            var a = actors[i];
            if (a.IsBodyless)
            {
                if (a.Transform.Version != a.SeenVersion)
                    FollowTransform(a);
                continue;
            }
            CheckChildShapes(a);
            var rb = a.Component!;
            if (rb.IsKinematic)
            {
                DriveKinematic(a, rb, dt);
                continue;
            }
            if (a.Transform.Version != a.SeenVersion)
                Teleport(a);
            var b = a.Body;
            if (rb.PendingForce != Vector3.Zero)
            {
                b.ApplyImpulse(rb.PendingForce * dt, true);
                rb.PendingForce = Vector3.Zero;
            }
            if (rb.Drag > 0 && b.IsActive)
                b.Velocity = (Vector3)b.Velocity * (1f / (1f + rb.Drag * dt));
        }
    }

    /// <summary>Simulated poses go back to the transforms, without counting as moves by code.</summary>
    void AfterStep()
    {
        for (int i = 0; i < actors.Count; i++)
        {
            var a = actors[i];
            if (a.IsBodyless)
                continue;
            var rb = a.Component!;
            bool transformLeads = a.GoalDriven && !a.GoalFromMove;
            if (a.GoalDriven)
            {
                a.Body.Velocity = rb.StoredVelocity;
                a.Body.AngularVelocity = rb.StoredAngularVelocity;
            }
            a.GoalDriven = a.GoalFromMove = false;
            if (a.WakePending)
            {
                if (a.Body.IsActive)
                    a.WakePending = false;
                else
                    Wake(a.Body);
            }
            if (!transformLeads)
                WriteBack(a);
        }
    }

    /// <summary>Between steps (queries): static colliders and dynamic bodies moved by code are placed where code put them.</summary>
    void SyncPoses()
    {
        if (rt.TransformMoves == posesSyncedAt)
            return;
        for (int i = 0; i < actors.Count; i++)
        {
            var a = actors[i];
            if (a.Transform.Version == a.SeenVersion)
                continue;
            if (a.IsBodyless)
                FollowTransform(a);
            else if (a.IsDynamic)
                Teleport(a);
        }
        posesSyncedAt = rt.TransformMoves;
    }

    void FollowTransform(PhysicsActor a)
    {
        var t = a.Transform;
        var c = a.Colliders[0];
        var key = ComputeKey(c, a);
        if (!SameKey(key, c.Shape!.Key))
            ReplaceShape(c, a, key);
        a.Body.Position = t.Position;
        a.Body.Orientation = t.Rotation;
        a.SeenVersion = c.SeenVersion = t.Version;
    }

    void CheckChildShapes(PhysicsActor a)
    {
        var cs = a.Colliders;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            int v = c.Transform.Version;
            if (v == c.SeenVersion)
                continue;
            c.SeenVersion = v;
            var key = ComputeKey(c, a);
            if (!SameKey(key, c.Shape!.Key))
                ReplaceShape(c, a, key);
        }
    }

    static void Teleport(PhysicsActor a)
    {
        var t = a.Transform;
        var b = a.Body;
        var p = t.Position;
        var r = t.Rotation;
        // Setting a pose only when it differs keeps a turning character's contacts intact.
        if (Vector3.DistanceSquared(p, b.Position) > 1e-12f)
            b.Position = p;
        if (!SameRotation(r, b.Orientation))
            b.Orientation = r;
        Wake(b);
        a.WakePending = true;
        a.SeenVersion = t.Version;
    }

    static void DriveKinematic(PhysicsActor a, RigidBody rb, float dt)
    {
        var t = a.Transform;
        bool moved = t.Version != a.SeenVersion;
        bool fromMove = rb.HasGoalPosition || rb.HasGoalRotation;
        if (!moved && !fromMove)
            return;
        var b = a.Body;
        Vector3 pos = b.Position;
        Quaternion rot = b.Orientation;
        var goalPos = rb.HasGoalPosition ? rb.GoalPosition : moved ? t.Position : pos;
        var goalRot = rb.HasGoalRotation ? rb.GoalRotation : moved ? t.Rotation : rot;
        rb.HasGoalPosition = rb.HasGoalRotation = false;
        a.SeenVersion = t.Version;
        a.GoalFromMove = fromMove;
        if (Vector3.DistanceSquared(goalPos, pos) > TeleportDistance * TeleportDistance)
        {
            b.Position = goalPos;
            b.Orientation = goalRot;
            return;
        }
        // Velocity toward the goal (not a pose change) is what lets a kinematic body push dynamic ones.
        var v = (goalPos - pos) / dt;
        var w = AngularDelta(rot, goalRot) / dt;
        b.Velocity = v;
        b.AngularVelocity = w;
        if (v != Vector3.Zero || w != Vector3.Zero)
            Wake(b);
        a.GoalDriven = true;
    }

    static void WriteBack(PhysicsActor a)
    {
        var t = a.Transform;
        var b = a.Body;
        Vector3 p = b.Position;
        Quaternion r = b.Orientation;
        if (p != t.Position)
            t.Position = p;
        if (!SameRotation(r, t.Rotation))
            t.Rotation = r;
        a.SeenVersion = t.Version;
        var cs = a.Colliders;
        for (int i = 0; i < cs.Count; i++)
            cs[i].SeenVersion = cs[i].Transform.Version;
    }

    static bool SameRotation(Quaternion x, Quaternion y) => MathF.Abs(Quaternion.Dot(x, y)) > 1f - 1e-7f;

    /// <summary>The rotation vector (axis × angle, world frame) that turns <paramref name="from"/> into <paramref name="to"/>.</summary>
    static Vector3 AngularDelta(Quaternion from, Quaternion to)
    {
        var d = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (d.W < 0)
            d = Quaternion.Negate(d);
        var axis = new Vector3(d.X, d.Y, d.Z);
        float s = axis.Length();
        if (s < 1e-7f)
            return Vector3.Zero;
        float angle = 2f * MathF.Atan2(s, d.W);
        return axis / s * angle;
    }
}
