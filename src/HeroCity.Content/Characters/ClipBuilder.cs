using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>Samples a pose function into a keyframed clip: every animated joint keyed at every sample.</summary>
public static class ClipBuilder
{
    /// <summary>Keys a second where the motion is slow; fast moves use <see cref="Fast"/>.</summary>
    public const int Slow = 30;

    public const int Fast = 60;

    public static AnimationClip Sample(string name, float length, bool loop, int keysPerSecond, Action<float, Pose> pose)
    {
        var clip = new AnimationClip(name, length, loop);
        int count = Math.Max(2, (int)MathF.Round(length * keysPerSecond) + 1);
        var p = new Pose();
        for (int i = 0; i < count; i++)
        {
            // The last key of a loop repeats the first so the seam is smooth.
            float t = loop && i == count - 1 ? 0f : length * i / (count - 1);
            float keyTime = length * i / (count - 1);
            p.Angles.Clear();
            p.HipsOffset = Vector3.Zero;
            pose(t / length, p);
            foreach (var joint in RigJoints.Animated)
                clip.AddRotationKey(joint, keyTime, MathUtil.FromEulerDegrees(p.Get(joint)));
            // The cape is keyed in every clip so no clip leaves it where another put it.
            var cape = p.Angles.TryGetValue(RigJoints.Cape, out var c) ? c : new Vector3(5f, 0, 0);
            clip.AddRotationKey(RigJoints.Cape, keyTime, MathUtil.FromEulerDegrees(cape));
            clip.AddPositionKey(RigJoints.Hips, keyTime, new Vector3(0, RigJoints.HipsHeight, 0) + p.HipsOffset);
        }
        return clip;
    }

    /// <summary>Smooth 0..1 ramp between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static float Ease(float t, float a, float b)
    {
        float x = MathUtil.Clamp01((t - a) / (b - a));
        return x * x * (3f - 2f * x);
    }

    /// <summary>Rises from 0 to 1 over [a, b], holds, and falls back over [c, d].</summary>
    public static float Hold(float t, float a, float b, float c, float d) => Ease(t, a, b) * (1f - Ease(t, c, d));

    public static float Wave(float t, float cycles = 1f, float phase = 0f) => MathF.Sin((t * cycles + phase) * MathF.Tau);
}
