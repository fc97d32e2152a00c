using System.Numerics;

namespace HeroCity.Content.Characters;

/// <summary>
/// One frame of a clip: Euler degrees per joint (x pitch, y yaw, z roll) and a hips offset. Joint directions on
/// this rig: a leg or arm swings forward with negative x; knees bend with positive x, elbows with negative x; the
/// spine leans forward and the head nods down with positive x; the left arm lifts sideways with negative z, the
/// right with positive z.
/// </summary>
public sealed class Pose
{
    public readonly Dictionary<string, Vector3> Angles = new(StringComparer.Ordinal);

    public Vector3 HipsOffset;

    public Pose Set(string joint, float x, float y = 0f, float z = 0f)
    {
        Angles[joint] = new Vector3(x, y, z);
        return this;
    }

    public Pose Add(string joint, float x, float y = 0f, float z = 0f)
    {
        Angles[joint] = Get(joint) + new Vector3(x, y, z);
        return this;
    }

    public Vector3 Get(string joint) => Angles.TryGetValue(joint, out var v) ? v : Vector3.Zero;

    /// <summary>Arms relaxed at the sides, a little away from the body, elbows soft.</summary>
    public Pose Relaxed()
    {
        Set(RigJoints.UpperArmL, 0, 0, -7);
        Set(RigJoints.UpperArmR, 0, 0, 7);
        Set(RigJoints.LowerArmL, -12);
        Set(RigJoints.LowerArmR, -12);
        return this;
    }

    /// <summary>Fists up in front of the face.</summary>
    public Pose Guard()
    {
        Set(RigJoints.UpperArmL, -35, 0, -20);
        Set(RigJoints.UpperArmR, -35, 0, 20);
        Set(RigJoints.LowerArmL, -115, 0, 0);
        Set(RigJoints.LowerArmR, -115, 0, 0);
        return this;
    }

    /// <summary>Both knees bent by <paramref name="depth"/> (0..1), hips lowered to keep the feet on the ground.</summary>
    public Pose Crouch(float depth)
    {
        float thigh = -60f * depth, knee = 110f * depth;
        Add(RigJoints.UpperLegL, thigh);
        Add(RigJoints.UpperLegR, thigh);
        Add(RigJoints.LowerLegL, knee);
        Add(RigJoints.LowerLegR, knee);
        Add(RigJoints.FootL, -(thigh + knee));
        Add(RigJoints.FootR, -(thigh + knee));
        Add(RigJoints.Spine, 25f * depth);
        HipsOffset.Y -= 0.32f * depth;
        return this;
    }
}
