using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

public partial class LockOn
{
    /// <summary>Metres within which an enemy out of view (at the hero's back) is locked on to when none is in view.</summary>
    public float closeRange = 8f;

    /// <summary>
    /// The nearest living character tagged <see cref="targetTag"/> within range and on screen; when none is on screen,
    /// the nearest one close by (one at the hero's back); null when none.
    /// </summary>
    public CharacterBase? ChooseTarget()
    {
        var c = Controller;
        var from = c != null ? c.Transform.Position : Transform.Position;
        var cam = c?.PlayerCamera ?? Camera.Main;
        CharacterBase? best = null, close = null;
        float bestDist = range * range, closeDist = closeRange * closeRange;
        foreach (var o in SceneObject.FindAllWithTag(targetTag))
        {
            var ch = o.GetComponent<CharacterBase>();
            if (ch == null || ch.IsDead || !ch.IsAlive)
                continue;
            var p = o.Transform.Position;
            float d = Vector3.DistanceSquared(from, p);
            if (d <= closeDist)
            {
                close = ch;
                closeDist = d;
            }
            if (d > bestDist || !InView(cam, c, p))
                continue;
            best = ch;
            bestDist = d;
        }
        return best ?? close;
    }

    static bool InView(Camera? cam, PlayerController? hero, Vector3 p)
    {
        if (cam == null)
        {
            // No camera: in front of the hero.
            return hero == null || Vector3.Dot(p - hero.Transform.Position, hero.Transform.Forward) > 0f;
        }
        // Tests a point one unit above the target's position; Z above 0 rejects points behind the
        // camera.
        var s = cam.WorldToScreenPoint(p + Vector3.UnitY);
        return s.Z > 0f && s.X >= 0f && s.Y >= 0f && s.X <= App.ScreenWidth && s.Y <= App.ScreenHeight;
    }
}
