using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>
/// The first magic attack's bolt: at the cast (an animation event) it leaves the hand toward the nearest enemy ahead,
/// steering after it (the fallen are passed over), and is gone after <see cref="lifetime"/> seconds.
/// </summary>
public sealed class SpellBolt : Behaviour
{
    public SceneObject? bolt;
    public Transform? hand;
    public float lifetime = 2f;
    public float range = 30f;

    /// <summary>The child of the target the bolt steers for (its chest, say); the target itself when it has none.</summary>
    public string aimAt = "";

    public void CastBolt()
    {
        if (bolt == null)
        {
            GameLog.Warning($"SpellBolt on '{Owner.Name}' has no bolt to cast.");
            return;
        }
        var from = hand != null ? hand.Position : Transform.Position + Vector3.UnitY * 1.4f;
        var enemy = NearestEnemyAhead();
        var aim = enemy != null && aimAt.Length > 0 ? enemy.FindChild(aimAt) ?? enemy : enemy;
        var dir = aim != null ? aim.Transform.Position - from : Transform.Forward;
        var copy = SceneObject.Spawn(bolt, from, MathUtil.LookRotation(dir, Vector3.UnitY));
        var steer = copy.GetComponent<TranslateParticle>();
        if (steer != null)
            steer.target = aim;
        SceneObject.Destroy(copy, lifetime);
    }

    SceneObject? NearestEnemyAhead()
    {
        SceneObject? best = null;
        float bestD = range * range;
        var p = Transform.Position;
        var f = MathUtil.Flat(Transform.Forward);
        foreach (var e in SceneObject.FindAllWithTag("Enemy"))
        {
            if (e.GetComponent<Kits.Characters.CharacterBase>() is { IsDead: true })
                continue;
            var d = e.Transform.Position - p;
            float d2 = d.LengthSquared();
            if (d2 < bestD && Vector3.Dot(d, f) > 0f)
            {
                best = e;
                bestD = d2;
            }
        }
        return best;
    }
}
