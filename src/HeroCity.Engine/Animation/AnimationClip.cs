using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Keyframed local rotations and positions of named joints over <see cref="Length"/> seconds, with events that
/// call an operation by name on the animated object. Keys are sampled linearly (rotations by slerp). Shared data:
/// one clip serves every rig that has the joints.
/// </summary>
public sealed class AnimationClip
{
    readonly List<JointTrack> tracks = new();
    readonly Dictionary<string, int> trackByJoint = new(StringComparer.Ordinal);
    readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length <= 0)
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a length above 0 seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    internal IReadOnlyList<JointTrack> Tracks => tracks;

    /// <summary>Events sorted by time (equal times keep the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AddRotationKey(string joint, float time, Quaternion localRotation)
    {
        Track(joint).AddRotation(CheckTime(time), Quaternion.Normalize(localRotation));
        return this;
    }

    public AnimationClip AddPositionKey(string joint, float time, Vector3 localPosition)
    {
        Track(joint).AddPosition(CheckTime(time), localPosition);
        return this;
    }

    /// <summary>Calls <paramref name="operation"/> on the animated object's components when playback passes <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string operation, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(operation);
        var e = new AnimationEvent(CheckTime(time), operation, argument);
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time)
            i--;
        events.Insert(i, e);
        return this;
    }

    JointTrack Track(string joint)
    {
        ArgumentException.ThrowIfNullOrEmpty(joint);
        if (!trackByJoint.TryGetValue(joint, out int i))
        {
            i = tracks.Count;
            tracks.Add(new JointTrack(joint));
            trackByJoint.Add(joint, i);
        }
        return tracks[i];
    }

    float CheckTime(float time)
    {
        if (!float.IsFinite(time) || time < 0 || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), $"Clip '{Name}' keys and events lie between 0 and its length {Length} s; got {time}.");
        return time;
    }

    public override string ToString() => $"Clip {Name} ({Length} s{(Loop ? ", loop" : "")})";
}

/// <summary>A timed call in a clip: the operation is called on the animated object's components.</summary>
public sealed record AnimationEvent(float Time, string Operation, object? Argument);
