using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Locomotion;

public sealed partial class OrbitCamera
{
    float shakeStrength;
    float shakeLeft;
    float shakeLength;
    float shakeClock;

    /// <summary>Shakes the view by up to <paramref name="strength"/> metres, dying away over <paramref name="seconds"/>; a stronger shake wins.</summary>
    public void Shake(float strength, float seconds)
    {
        if (!(seconds > 0f) || !(strength > 0f))
            return;
        if (shakeLeft > 0f && shakeStrength * (shakeLeft / shakeLength) > strength)
            return;
        shakeStrength = strength;
        shakeLeft = shakeLength = seconds;
    }

    Vector3 ShakeOffset(Quaternion rot, float dt)
    {
        if (shakeLeft <= 0f)
            return Vector3.Zero;
        shakeLeft = MathF.Max(0f, shakeLeft - dt);
        shakeClock += dt;
        float k = shakeStrength * (shakeLeft / shakeLength);
        // Two unrelated frequencies read as a jolt, not a wobble; no randomness, so replays stay exact.
        var local = new Vector3(MathF.Sin(shakeClock * 67f), MathF.Sin(shakeClock * 83f + 1.3f), 0f) * k;
        return Vector3.Transform(local, rot);
    }
}
