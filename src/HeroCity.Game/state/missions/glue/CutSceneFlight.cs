using System.Collections;
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>
/// A cut scene's camera flight: when its object is switched on, the camera glides through the points, looking at
/// the matching targets, and at the end runs its wired calls (the hand-over to the level). Cues fire on the way.
/// </summary>
public sealed class CutSceneFlight : Behaviour
{
    public SceneObject? cameraObject;

    public Vector3[] points = Array.Empty<Vector3>();

    public Vector3[] lookAt = Array.Empty<Vector3>();

    public float duration = 10f;

    /// <summary>Calls made at the end of the flight.</summary>
    public List<OperationCall> onFinished = new();

    /// <summary>Calls made part-way, at a fraction of the flight (0 to 1).</summary>
    public List<OperationCall> cues = new();

    public float[] cueTimes = Array.Empty<float>();

    public bool Finished { get; private set; }

    protected override void OnEnable()
    {
        Finished = false;
        if (cameraObject == null || points.Length < 2 || lookAt.Length != points.Length)
        {
            GameLog.Warning($"{Owner.Name}: the cut-scene flight needs a camera and two or more points with a look target each.");
            return;
        }
        StartRoutine(Fly());
    }

    IEnumerator Fly()
    {
        var cam = cameraObject!.Transform;
        float t = 0;
        int nextCue = 0;
        while (t < duration)
        {
            float u = t / duration;
            Place(cam, u);
            while (nextCue < cues.Count && nextCue < cueTimes.Length && u >= cueTimes[nextCue])
                cues[nextCue++].Invoke();
            yield return null;
            t += Time.DeltaTime;
        }
        Place(cam, 1f);
        while (nextCue < cues.Count && nextCue < cueTimes.Length)
            cues[nextCue++].Invoke();
        Finished = true;
        foreach (var call in onFinished.ToArray())
            call.Invoke();
    }

    void Place(Transform cam, float u)
    {
        float s = u * (points.Length - 1);
        int i = Math.Min((int)s, points.Length - 2);
        float f = Smooth(s - i);
        cam.Position = CatmullRom(i, f, points);
        cam.LookAt(Vector3.Lerp(lookAt[i], lookAt[i + 1], f));
    }

    static float Smooth(float x) => x * x * (3 - 2 * x);

    static Vector3 CatmullRom(int i, float t, Vector3[] p)
    {
        var p0 = p[Math.Max(i - 1, 0)];
        var p1 = p[i];
        var p2 = p[i + 1];
        var p3 = p[Math.Min(i + 2, p.Length - 1)];
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
