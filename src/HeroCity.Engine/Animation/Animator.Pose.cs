/*
 * Turns the animator's playback position into joint transforms. Bind resolves joint names to
 * slots, and ApplyPose, which Evaluate calls once time has advanced, samples the current state
 * and, during a cross-fade, the next one, then writes the result to the joints. Joints, rest pose
 * and sample buffers are all indexed by slot, so Bind replaces them together. Swapping the
 * controller or cloning the animator sets unbound again, and Bind must then run before the next
 * pose.
 */
using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class Animator
{
    bool unbound = true;
    Transform?[] joints = Array.Empty<Transform?>();
    /// <summary>
    /// Local pose each joint holds when Bind runs; a cross-fade uses it for the side whose clip has
    /// no key for that joint.
    /// </summary>
    Quaternion[] restRotation = Array.Empty<Quaternion>();
    Vector3[] restPosition = Array.Empty<Vector3>();
    // Per state: for each track of its clip, the joint slot it drives (-1 when the rig lacks the joint).
    int[][] trackSlots = Array.Empty<int[]>();
    /// <summary>
    /// A takes the current state's sample and B the next state's. The buffers are reused each
    /// frame, so an entry counts only while its has-flag is set.
    /// </summary>
    Quaternion[] rotationA = Array.Empty<Quaternion>(), rotationB = Array.Empty<Quaternion>();
    Vector3[] positionA = Array.Empty<Vector3>(), positionB = Array.Empty<Vector3>();
    bool[] hasRotationA = Array.Empty<bool>(), hasRotationB = Array.Empty<bool>();
    bool[] hasPositionA = Array.Empty<bool>(), hasPositionB = Array.Empty<bool>();

    /// <summary>How many joints of the controller's clips were found on this rig.</summary>
    public int BoundJointCount
    {
        get
        {
            // A joint shared by several clips has one slot and counts once; slots of missing
            // joints hold null.
            int n = 0;
            foreach (var j in joints)
            {
                if (j != null)
                    n++;
            }
            return n;
        }
    }

    // Binds every joint any state's clip names to the descendant of that name, once, when the animator starts.
    void Bind()
    {
        // With no controller the animator stays unbound, and Evaluate tries again on a later
        // frame.
        if (!Prepare())
            return;
        var c = controller!;
        if (c.States.Count == 0 && Rt.Animation.FirstReport(c, 'j', ""))
            Rt.Log.Warning($"{Owner.Name}: controller '{c.Name}' has no states; add them with AddState.");
        var slots = new Dictionary<string, int>(StringComparer.Ordinal);
        var found = new List<Transform?>();
        trackSlots = new int[c.States.Count][];
        for (int s = 0; s < c.States.Count; s++)
        {
            var tracks = c.States[s].Clip.Tracks;
            var map = new int[tracks.Count];
            for (int t = 0; t < tracks.Count; t++)
            {
                string joint = tracks[t].Joint;
                if (!slots.TryGetValue(joint, out int slot))
                {
                    var o = Owner.Name == joint ? Owner : Owner.FindChild(joint);
                    if (o == null && Rt.Animation.FirstReport(c, 'j', joint))
                        Rt.Log.Warning($"{Owner.Name}: the rig has no joint '{joint}' that clip '{c.States[s].Clip.Name}' of controller '{c.Name}' animates; that joint is skipped.");
                    slot = found.Count;
                    // A missing joint still takes a slot, so later states find it in the
                    // dictionary without searching the rig again.
                    found.Add(o?.Transform);
                    slots.Add(joint, slot);
                }
                // If state 0 animates hip and arm, state 1 arm and leg, and the rig has no leg,
                // the maps are [0, 1] and [1, -1]. Each map is as long as the clip's track list
                // now, so tracks must be added before binding.
                map[t] = found[slot] == null ? -1 : slot;
            }
            trackSlots[s] = map;
        }
        int n = found.Count;
        joints = found.ToArray();
        restRotation = new Quaternion[n];
        restPosition = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            restRotation[i] = joints[i]?.LocalRotation ?? Quaternion.Identity;
            restPosition[i] = joints[i]?.LocalPosition ?? Vector3.Zero;
        }
        rotationA = new Quaternion[n];
        rotationB = new Quaternion[n];
        positionA = new Vector3[n];
        positionB = new Vector3[n];
        hasRotationA = new bool[n];
        hasRotationB = new bool[n];
        hasPositionA = new bool[n];
        hasPositionB = new bool[n];
        // Cleared last, so an exception above leaves the animator unbound.
        unbound = false;
    }

    // Writes the current state's pose, cross-faded toward the next state's by w while in a transition.
    void ApplyPose(float w)
    {
        Sample(current, rotationA, positionA, hasRotationA, hasPositionA);
        bool fading = next.State >= 0;
        if (fading)
            Sample(next, rotationB, positionB, hasRotationB, hasPositionB);
        for (int i = 0; i < joints.Length; i++)
        {
            var j = joints[i];
            if (j == null)
                continue;
            if (fading)
            {
                // A joint that neither clip keys is left untouched.
                if (hasRotationA[i] || hasRotationB[i])
                {
                    var a = hasRotationA[i] ? rotationA[i] : restRotation[i];
                    var b = hasRotationB[i] ? rotationB[i] : restRotation[i];
                    j.LocalRotation = Quaternion.Slerp(a, b, w);
                }
                if (hasPositionA[i] || hasPositionB[i])
                {
                    // With x = 4 in the current clip, no key in the next, rest x = 0 and w = 0.25,
                    // the joint gets x = 3.
                    var a = hasPositionA[i] ? positionA[i] : restPosition[i];
                    var b = hasPositionB[i] ? positionB[i] : restPosition[i];
                    j.LocalPosition = Vector3.Lerp(a, b, w);
                }
            }
            else
            {
                // A joint without a key keeps its last value. After a cross-fade that is the rest
                // value, because the fade's final frame runs with w = 1.
                if (hasRotationA[i])
                    j.LocalRotation = rotationA[i];
                if (hasPositionA[i])
                    j.LocalPosition = positionA[i];
            }
        }
    }

    void Sample(in Playhead h, Quaternion[] rotations, Vector3[] positions, bool[] hasRotation, bool[] hasPosition)
    {
        // Only the flags are cleared; old rotations and positions stay in the buffers and are
        // ignored.
        Array.Clear(hasRotation);
        Array.Clear(hasPosition);
        var tracks = controller!.States[h.State].Clip.Tracks;
        var map = trackSlots[h.State];
        for (int t = 0; t < tracks.Count; t++)
        {
            int slot = map[t];
            if (slot < 0)
                continue;
            var track = tracks[t];
            if (track.HasRotation)
            {
                rotations[slot] = track.SampleRotation(h.Time);
                hasRotation[slot] = true;
            }
            if (track.HasPosition)
            {
                positions[slot] = track.SamplePosition(h.Time);
                hasPosition[slot] = true;
            }
        }
    }
}
