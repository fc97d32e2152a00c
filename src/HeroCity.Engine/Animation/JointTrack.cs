using System.Numerics;

namespace HeroCity.Engine;

/// <summary>The keys of one joint in one clip, kept sorted by time.</summary>
internal sealed class JointTrack
{
    readonly List<float> rotationTimes = new();
    readonly List<Quaternion> rotations = new();
    readonly List<float> positionTimes = new();
    readonly List<Vector3> positions = new();

    public JointTrack(string joint) => Joint = joint;

    public string Joint { get; }

    public bool HasRotation => rotations.Count > 0;

    public bool HasPosition => positions.Count > 0;

    public void AddRotation(float time, Quaternion q)
    {
        int i = InsertAt(rotationTimes, time);
        if (i < 0)
        {
            rotations[~i] = q;
            return;
        }
        rotationTimes.Insert(i, time);
        rotations.Insert(i, q);
    }

    public void AddPosition(float time, Vector3 p)
    {
        int i = InsertAt(positionTimes, time);
        if (i < 0)
        {
            positions[~i] = p;
            return;
        }
        positionTimes.Insert(i, time);
        positions.Insert(i, p);
    }

    public Quaternion SampleRotation(float time)
    {
        int i = Segment(rotationTimes, time, out float t);
        if (t <= 0)
            return rotations[i];
        var a = rotations[i];
        var b = rotations[i + 1];
        // Take the short way round.
        if (Quaternion.Dot(a, b) < 0)
            b = -b;
        return Quaternion.Normalize(Quaternion.Slerp(a, b, t));
    }

    public Vector3 SamplePosition(float time)
    {
        int i = Segment(positionTimes, time, out float t);
        return t <= 0 ? positions[i] : Vector3.Lerp(positions[i], positions[i + 1], t);
    }

    // Index of the key at or before the time and the blend toward the next one; held flat outside the keys.
    static int Segment(List<float> times, float time, out float t)
    {
        t = 0;
        int n = times.Count;
        if (n == 1 || time <= times[0])
            return 0;
        if (time >= times[n - 1])
            return n - 1;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time)
                lo = mid;
            else
                hi = mid;
        }
        float span = times[hi] - times[lo];
        t = span > 0 ? (time - times[lo]) / span : 0;
        return lo;
    }

    // Where a key at this time goes; the complement of an existing key's index when the time is taken (it is replaced).
    static int InsertAt(List<float> times, float time)
    {
        int i = times.Count;
        while (i > 0 && times[i - 1] > time)
            i--;
        if (i > 0 && times[i - 1] == time)
            return ~(i - 1);
        return i;
    }
}
