/*
 * Holds the table of enemy kinds that the character factory and the enemy looks read. A kind's
 * number is its position in the table, so a lookup is plain indexing with no search. Health,
 * speed, damage and cooldown go to the AI controller, while Gun decides whether a weapon is built.
 * Metal changes both the materials and the body mass (140 instead of 75), and Bulk is passed to
 * the rig.
 */
using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>
/// The numbers run from 0 in the order written and serve as array indexes, so adding or moving a
/// kind means doing the same in EnemyTypes.All.
/// </summary>
public enum EnemyKind
{
    Gangster,
    ArmedGangster,
    BadPolice,
    AlienRobot,
    FakeHero,
    SecretAgent,
    Robber,
    ArmedRobber,
}

/// <summary>How one kind of enemy looks and fights.</summary>
public sealed record EnemyType(
    EnemyKind Kind,
    string Name,
    int Health,
    bool Gun,
    float ChaseSpeed,
    int Damage,
    float Cooldown,
    Color Skin,
    Color Top,
    Color Legs,
    Color Shoes,
    Color? Hat = null,
    Color? Cape = null,
    bool Metal = false,
    float Bulk = 1f);

/// <summary>The enemy roster; starting values, tuned in play.</summary>
public static class EnemyTypes
{
    /// <summary>
    /// Entries must stand in enum order: AlienRobot is 3, so its entry is the fourth. Swapping two
    /// entries would give both kinds the wrong stats and looks without any error.
    /// </summary>
    public static readonly EnemyType[] All =
    {
        new(EnemyKind.Gangster, "Gangster", 100, false, 3.4f, 8, 1.3f, Color.Hex("#C68E6A"), Color.Hex("#5A3B26"), Color.Hex("#2E3F5C"), Color.Hex("#1E1E1E"), Hat: Color.Hex("#2B2B2B")),
        new(EnemyKind.ArmedGangster, "Armed Gangster", 100, true, 3.2f, 6, 1.2f, Color.Hex("#A8734F"), Color.Hex("#3D3D3D"), Color.Hex("#24262B"), Color.Hex("#141414"), Hat: Color.Hex("#7A1D1D")),
        new(EnemyKind.BadPolice, "Bad Police", 120, true, 3.4f, 7, 1.1f, Color.Hex("#D9A47E"), Color.Hex("#1F3A68"), Color.Hex("#182846"), Color.Hex("#0F0F0F"), Hat: Color.Hex("#14243F")),
        new(EnemyKind.AlienRobot, "Alien Robot", 200, false, 2.8f, 14, 1.6f, Color.Hex("#9AA3AD"), Color.Hex("#7D8791"), Color.Hex("#5F6770"), Color.Hex("#3D434A"), Metal: true, Bulk: 1.15f),
        new(EnemyKind.FakeHero, "Fake Hero", 150, false, 5.2f, 10, 0.8f, Color.Hex("#2A2A2A"), Color.Hex("#6E0F1A"), Color.Hex("#1A1A1A"), Color.Hex("#6E0F1A"), Cape: Color.Hex("#1A1A1A")),
        new(EnemyKind.SecretAgent, "Secret Agent", 120, true, 3.6f, 8, 1.0f, Color.Hex("#E0B392"), Color.Hex("#16181C"), Color.Hex("#16181C"), Color.Hex("#050505")),
        new(EnemyKind.Robber, "Robber", 100, false, 3.8f, 8, 1.2f, Color.Hex("#1C1C1C"), Color.Hex("#D8D8D8"), Color.Hex("#202020"), Color.Hex("#101010")),
        new(EnemyKind.ArmedRobber, "Armed Robber", 100, true, 3.6f, 6, 1.2f, Color.Hex("#1C1C1C"), Color.Hex("#CFCFCF"), Color.Hex("#202020"), Color.Hex("#101010")),
    };

    /// <summary>
    /// A value outside the enum's range throws IndexOutOfRangeException.
    /// </summary>
    public static EnemyType Get(EnemyKind kind) => All[(int)kind];
}
