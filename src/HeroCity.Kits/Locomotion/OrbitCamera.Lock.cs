using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Locomotion;

public sealed partial class OrbitCamera
{
    /// <summary>
    /// The part of the screen (0..1 from the bottom left) the lock keeps hero and target in: what the on-screen stick
    /// and the action buttons leave free.
    /// </summary>
    public Vector2 framingMin = new(0.1f, 0.1f);

    public Vector2 framingMax = new(0.9f, 0.9f);

    /// <summary>Pitch the lock settles at before framing corrections, in degrees.</summary>
    public float lockPitch = 12f;

    float lockPitchBias;
    float shoulderShare = 1f;

    /// <summary>How much of <see cref="shoulderOffset"/> is used: less when hero and target would not both fit.</summary>
    float ShoulderShare => shoulderShare;

    /// <summary>Turns from the shoulder point toward the target: the target ahead, the hero to one side, both in the free area.</summary>
    void FrameLockTarget(Transform? locked, Vector3 pivot, float dt)
    {
        if (locked == null)
        {
            lockPitchBias = MathUtil.MoveTowards(lockPitchBias, 0f, 60f * dt);
            shoulderShare = MathUtil.MoveTowards(shoulderShare, 1f, dt);
            return;
        }
        var to = MathUtil.Flat(locked.Position - pivot);
        if (to.LengthSquared() < 0.25f)
            return;
        float goalYaw = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        float delta = WrapAngle(goalYaw - yaw);
        yaw += delta * MathUtil.Clamp01(lockTurnRate * dt);
        pitch = MathUtil.Lerp(pitch, Math.Clamp(lockPitch + lockPitchBias, minPitch, maxPitch), MathUtil.Clamp01(lockTurnRate * dt * 0.5f));
    }

    /// <summary>
    /// Where hero and target landed on screen this frame steers the next. The view keeps facing the target, so it
    /// stays in the middle and the stick still leads to it; the hero comes in from the shoulder toward the middle
    /// when he would leave the free area sideways, and the view tilts until both are inside it from top to bottom.
    /// </summary>
    void MeasureFraming(Transform? locked, float dt)
    {
        if (locked == null || view == null || target == null || App.ScreenWidth <= 0 || App.ScreenHeight <= 0)
            return;
        var h = view.WorldToScreenPoint(target.Position + Vector3.UnitY * chestHeight);
        var t = view.WorldToScreenPoint(locked.Position + Vector3.UnitY * chestHeight);
        if (h.Z <= 0f || t.Z <= 0f)
            return;
        float w = App.ScreenWidth, hh = App.ScreenHeight;
        float hx = h.X / w;
        if (hx < framingMin.X + 0.02f || hx > framingMax.X - 0.02f)
            shoulderShare = MathF.Max(0f, shoulderShare - 2f * dt);
        else if (hx > framingMin.X + 0.06f && hx < framingMax.X - 0.06f)
            shoulderShare = MathF.Min(1f, shoulderShare + 0.5f * dt);

        float y0 = MathF.Min(h.Y, t.Y) / hh, y1 = MathF.Max(h.Y, t.Y) / hh;
        float errY = Overflow(y0, y1, framingMin.Y, framingMax.Y);
        // Content too low on screen wants the view to look further down (a larger pitch).
        float tilt = -errY * view.FieldOfView * MathUtil.Clamp01(8f * dt);
        lockPitchBias = Math.Clamp(lockPitchBias + tilt, -20f, 25f);
        pitch = Math.Clamp(pitch + tilt, minPitch, maxPitch);
    }

    /// <summary>How far the span lo..hi sticks out of min..max (negative to the low side); its centre's offset when it is wider.</summary>
    static float Overflow(float lo, float hi, float min, float max)
    {
        if (hi - lo > max - min)
            return (lo + hi) * 0.5f - (min + max) * 0.5f;
        if (lo < min)
            return lo - min;
        if (hi > max)
            return hi - max;
        return 0f;
    }
}
