using System.Numerics;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Playtest;

/// <summary>
/// Names what hurt the hero last: on every loss of health, the standing enemy nearest to where the hit came from,
/// and whether it struck from arm's length or fired from farther off.
/// </summary>
internal sealed class HeroDeathWatch
{
    const float FistReachSlack = 1.5f;

    float lastHealth = -1;

    public string? LastHurtBy { get; private set; }

    public void Watch(BotSight sight)
    {
        var body = sight.HeroBody;
        if (body == null)
            return;
        float health = body.CurrentHealth;
        if (lastHealth >= 0 && health < lastHealth)
            LastHurtBy = Describe(sight, body.LastHitFrom ?? sight.HeroPosition);
        lastHealth = health;
    }

    static string Describe(BotSight sight, Vector3 from)
    {
        AIController? best = null;
        float bestDistance = float.MaxValue;
        foreach (var e in sight.Enemies)
        {
            if (!BotSight.Standing(e))
                continue;
            float d = Vector3.Distance(from, e.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }
        if (best == null)
            return "no enemy near";
        float fromHero = Vector3.Distance(sight.HeroPosition, best.Transform.Position);
        string how = best.weapon != null && fromHero > best.attackRange + FistReachSlack ? "gun" : "fist";
        return $"{EnemyNames.KindOf(best.Owner.Name)} {how}";
    }
}
