using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

public sealed partial class PlayerController
{
    bool carried;

    /// <summary>Whether the game carries the hero this frame; on the frame it lets go, the body falls again, upright.</summary>
    public bool IsCarried => carried;

    bool UpdateCarried()
    {
        var a = CharacterAnimator;
        bool now = a != null && carriedFlag.Length > 0 && a.GetBool(carriedFlag);
        if (now)
        {
            carried = true;
            planarVelocity = Vector3.Zero;
            var held = Body;
            // A kinematic body would drift on with its velocity while the game moves the transform.
            if (held != null)
                held.Velocity = held.IsKinematic ? Vector3.Zero : new Vector3(0, held.Velocity.Y, 0);
            return true;
        }
        var b = Body;
        // Whatever carried the hero may still touch its body for a moment after letting go; nothing else makes the
        // hero's body kinematic, so it goes back to the simulation, upright, whenever it is found so.
        if (!carried && (b == null || !b.IsKinematic))
            return false;
        carried = false;
        if (b != null && b.IsKinematic)
        {
            b.IsKinematic = false;
            b.Velocity = Vector3.Zero;
        }
        // Carried while facing straight down (at a point by its feet), the hero's up axis still shows its heading.
        var f = MathUtil.Flat(Transform.Forward);
        if (f.LengthSquared() < 1e-4f)
            f = MathUtil.Flat(Transform.Up);
        if (f.LengthSquared() > 1e-8f)
            Transform.Rotation = MathUtil.LookRotation(f, Vector3.UnitY);
        airborneGraceUntil = 0f;
        peakHeight = Transform.Position.Y;
        return false;
    }
}
