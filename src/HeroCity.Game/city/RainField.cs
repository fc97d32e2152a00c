using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>
/// Rain round a target (the camera): thin streaks fall through a box that moves with it and start again at the
/// top when they reach the ground, so a few dozen streaks fill every view.
/// </summary>
public sealed class RainField : Behaviour
{
    public Transform? target;
    public Transform[] streaks = Array.Empty<Transform>();
    public float halfWidth = 11f;
    public float height = 18f;
    public float fallSpeed = 19f;
    public float aheadDistance = 9f;
    public int seed = 5;

    Random? random;
    Vector3[] offsets = Array.Empty<Vector3>();

    protected override void OnEnable()
    {
        random ??= new Random(seed);
        if (offsets.Length != streaks.Length)
        {
            offsets = new Vector3[streaks.Length];
            for (int i = 0; i < offsets.Length; i++)
                offsets[i] = new Vector3(Spread(), (float)random.NextDouble() * height, Spread());
        }
    }

    protected override void OnLateUpdate()
    {
        if (target == null || !GameRefs.IsLive(target.Owner))
            return;
        // Most of the box lies ahead of the view, where the streaks are seen.
        var ahead = MathUtil.Flat(target.Forward);
        var centre = target.Position + (ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) * aheadDistance : Vector3.Zero);
        float drop = fallSpeed * Time.DeltaTime;
        for (int i = 0; i < streaks.Length; i++)
        {
            var o = offsets[i];
            o.Y -= drop;
            if (o.Y < 0f)
                o = new Vector3(Spread(), o.Y + height, Spread());
            offsets[i] = o;
            // The box's floor follows the ground under the target, not the target's height.
            streaks[i].Position = new Vector3(centre.X + o.X, MathF.Max(0f, centre.Y - 4f) + o.Y, centre.Z + o.Z);
        }
    }

    float Spread() => ((float)random!.NextDouble() * 2f - 1f) * halfWidth;
}
