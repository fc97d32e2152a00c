using HeroCity.Content.Characters;
using HeroCity.Content.City;

namespace HeroCity.Content;

/// <summary>Where a mission plays and whom the hero faces there.</summary>
/// <param name="Place">a place of the city layout</param>
/// <param name="Enemies">the enemy kinds of the level group, in spawn order</param>
/// <param name="BossHealth">health of the first enemy when it is a boss (0 keeps the kind's health)</param>
/// <param name="OnHostageRoof">enemies stand on the 30 m roof; the hero starts on the street below</param>
/// <param name="Allies">police allies who stand with the hero</param>
/// <param name="Goal">the objective line's text, shown with the progress</param>
public sealed record Mission(int Level, string Place, EnemyKind[] Enemies, int BossHealth = 0, bool OnHostageRoof = false, int Allies = 0, int PoliceCars = 0, string Goal = "Defeat the gang");

/// <summary>The ten missions, in level order; tune here.</summary>
public static class MissionTable
{
    public static readonly Mission[] Missions =
    {
        new(1, PlaceNames.Plaza, new[] { EnemyKind.ArmedGangster }, BossHealth: 150, PoliceCars: 4, Goal: "Defeat the gang boss"),
        new(2, PlaceNames.MainStreet, new[] { EnemyKind.Gangster, EnemyKind.Gangster }),
        new(3, PlaceNames.Plaza, new[] { EnemyKind.Gangster, EnemyKind.ArmedGangster, EnemyKind.Gangster }, OnHostageRoof: true, Goal: "Clear the roof"),
        new(4, PlaceNames.Compound, new[] { EnemyKind.Gangster, EnemyKind.Gangster, EnemyKind.ArmedGangster, EnemyKind.Gangster }),
        new(5, PlaceNames.Compound, new[] { EnemyKind.Gangster, EnemyKind.ArmedGangster, EnemyKind.Gangster, EnemyKind.Gangster, EnemyKind.ArmedGangster }, Allies: 2),
        new(6, PlaceNames.Depot, new[] { EnemyKind.AlienRobot, EnemyKind.AlienRobot, EnemyKind.AlienRobot, EnemyKind.AlienRobot }, Goal: "Stop the robots"),
        new(7, PlaceNames.Park, new[] { EnemyKind.FakeHero, EnemyKind.FakeHero, EnemyKind.FakeHero, EnemyKind.FakeHero, EnemyKind.FakeHero }, Goal: "Defeat the fake heroes"),
        new(8, PlaceNames.Bank, new[] { EnemyKind.Robber, EnemyKind.ArmedRobber, EnemyKind.Robber, EnemyKind.Robber, EnemyKind.ArmedRobber, EnemyKind.Robber }, Goal: "Stop the robbers"),
        new(9, PlaceNames.Laboratory, new[] { EnemyKind.AlienRobot, EnemyKind.Gangster, EnemyKind.AlienRobot, EnemyKind.Gangster, EnemyKind.AlienRobot, EnemyKind.Gangster }, Goal: "Stop the robots and their gang"),
        new(10, PlaceNames.ParkingLot, new[] { EnemyKind.SecretAgent, EnemyKind.Gangster, EnemyKind.SecretAgent, EnemyKind.Gangster, EnemyKind.SecretAgent, EnemyKind.Gangster }, Goal: "Defeat the agents"),
    };

    /// <summary>Length of each cut-scene flight in seconds.</summary>
    public const float FlightSeconds = 9f;
}
