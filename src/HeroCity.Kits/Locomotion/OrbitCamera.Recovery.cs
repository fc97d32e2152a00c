using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Kits.Locomotion;

public sealed partial class OrbitCamera
{
    /// <summary>Seconds the camera takes to swing back behind the hero after he was thrown about.</summary>
    public float recoverSeconds = 0.4f;

    PlayerController? carrier;
    bool wasDisturbed;
    float recoverLeft;
    float recoverLength = 1f;
    float recoverFromYaw;
    float recoverFromPitch;
    float restPitch = 15f;

    /// <summary>Whether the camera is swinging back behind the hero.</summary>
    public bool IsRecovering => recoverLeft > 0f;

    /// <summary>Swings the camera back behind the hero at its resting pitch and distance within <see cref="recoverSeconds"/>.</summary>
    public void Recover()
    {
        recoverLeft = recoverLength = MathF.Max(recoverSeconds, 1e-3f);
        recoverFromYaw = yaw;
        recoverFromPitch = pitch;
    }

    /// <summary>
    /// While something else moves the hero (a web line carries him, a blow knocks him down) the camera only follows;
    /// when that ends it swings behind him again. Turning the camera or a lock takes over.
    /// </summary>
    void UpdateRecovery(bool overridden, float dt)
    {
        // A hit's push turns neither hero nor camera: only the distance comes back, which easing out does anyway.
        bool disturbed = (carrier != null && carrier.IsCarried) || (watched != null && watched.IsTumbling);
        if (wasDisturbed && !disturbed)
            Recover();
        wasDisturbed = disturbed;
        if (recoverLeft <= 0f)
            return;
        if (overridden || target == null)
        {
            recoverLeft = 0f;
            return;
        }
        recoverLeft = MathF.Max(0f, recoverLeft - dt);
        float t = Smooth(1f - recoverLeft / recoverLength);
        var f = MathUtil.Flat(target.Forward);
        float behind = f.LengthSquared() > 1e-6f ? MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg : yaw;
        yaw = recoverFromYaw + WrapAngle(behind - recoverFromYaw) * t;
        pitch = MathUtil.Lerp(recoverFromPitch, restPitch, t);
    }
}
