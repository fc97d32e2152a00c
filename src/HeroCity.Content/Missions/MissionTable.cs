using HeroCity.Content.Characters;
using HeroCity.Content.City;

namespace HeroCity.Content;

/// <summary>Where a mission plays and whom the hero faces there; what the game's code knows of it is in <see cref="MissionFacts"/>.</summary>
/// <param name="Place">a place of the city layout</param>
/// <param name="Enemies">the enemy kinds of the level group, in spawn order; as many as the mission's enemy limit</param>
/// <param name="BossHealth">health of the first enemy when it is a boss (0 keeps the kind's health)</param>
/// <param name="OnHostageRoof">enemies stand on the 30 m roof; the hero starts on the street below</param>
/// <param name="Allies">police allies who stand with the hero</param>
public sealed record Mission(string Place, EnemyKind[] Enemies, int BossHealth = 0, bool OnHostageRoof = false, int Allies = 0, int PoliceCars = 0)
{
    /// <summary>The mission's "levelno": its place in the table.</summary>
    public int Level { get; init; }

    /// <summary>Count-down, set-up values, briefing and objective.</summary>
    public MissionFact Facts => MissionFacts.Get(Level);
}

/// <summary>The missions' places and enemies, in level order; tune here.</summary>
public static class MissionTable
{
    public static readonly Mission[] Missions = Numbered(new Mission[]
    {
        new(PlaceNames.Plaza, new[] { EnemyKind.ArmedGangster }, BossHealth: 150, PoliceCars: 4),
        new(PlaceNames.MainStreet, new[] { EnemyKind.Gangster, EnemyKind.Gangster }),
        // One of the roof squad is armed: a hero who stays on the lift's deck is out of the others' reach.
        new(PlaceNames.Plaza, new[] { EnemyKind.Gangster, EnemyKind.ArmedGangster, EnemyKind.Gangster }, OnHostageRoof: true),
        new(PlaceNames.Compound, new[] { EnemyKind.Gangster, EnemyKind.Gangster, EnemyKind.ArmedGangster, EnemyKind.Gangster }),
        new(PlaceNames.Compound, new[] { EnemyKind.Gangster, EnemyKind.ArmedGangster, EnemyKind.Gangster, EnemyKind.Gangster, EnemyKind.ArmedGangster }, Allies: 2),
        new(PlaceNames.Depot, new[] { EnemyKind.AlienRobot, EnemyKind.AlienRobot, EnemyKind.AlienRobot, EnemyKind.AlienRobot }),
        new(PlaceNames.Park, new[] { EnemyKind.FakeHero, EnemyKind.FakeHero, EnemyKind.FakeHero, EnemyKind.FakeHero, EnemyKind.FakeHero }),
        new(PlaceNames.Bank, new[] { EnemyKind.Robber, EnemyKind.ArmedRobber, EnemyKind.Robber, EnemyKind.Robber, EnemyKind.ArmedRobber, EnemyKind.Robber }),
        new(PlaceNames.Laboratory, new[] { EnemyKind.AlienRobot, EnemyKind.Gangster, EnemyKind.AlienRobot, EnemyKind.Gangster, EnemyKind.AlienRobot, EnemyKind.Gangster }),
        new(PlaceNames.ParkingLot, new[] { EnemyKind.SecretAgent, EnemyKind.Gangster, EnemyKind.SecretAgent, EnemyKind.Gangster, EnemyKind.SecretAgent, EnemyKind.Gangster }),
    });

    static Mission[] Numbered(Mission[] missions) => missions.Select((m, i) => m with { Level = i + 1 }).ToArray();

    /// <summary>Length of each cut-scene flight in seconds.</summary>
    public const float FlightSeconds = 9f;
}
