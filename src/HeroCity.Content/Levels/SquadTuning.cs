using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Content;

/// <summary>
/// How the enemies of a squad of two or more fight, over their kind's street values; a lone enemy (mission 1's boss)
/// keeps them. They see the hero farther, so once one is fighting the rest come over instead of patrolling on while
/// the hero looks for them (still short of the level's start, so the fight begins when the hero goes in); and they hit
/// softer, as they fight the hero together where a lone enemy meets him alone.
/// </summary>
public static class SquadTuning
{
    public const float NoticeRange = 15f;
    public const float LoseRange = 30f;

    /// <summary>Seconds of play after which a squad that has not found the hero goes to him wherever he waits.</summary>
    public const float EngageAfter = 15f;

    /// <summary>Share of its kind's damage an enemy of a squad deals, by fist and by gun.</summary>
    public const float DamageShare = 0.4f;

    public static void Apply(SceneObject enemy, int squadSize)
    {
        var ai = enemy.GetComponent<AIController>();
        if (ai == null || squadSize < 2)
            return;
        ai.noticeRange = NoticeRange;
        ai.loseRange = LoseRange;
        ai.attackDamage = Share(ai.attackDamage);
        if (ai.weapon != null)
            ai.weapon.damage = Share(ai.weapon.damage);
    }

    static int Share(int damage) => Math.Max(1, (int)MathF.Round(damage * DamageShare));
}
