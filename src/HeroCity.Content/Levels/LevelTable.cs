using HeroCity.Content.Characters;
using HeroCity.Content.City;

namespace HeroCity.Content;

/// <summary>One level of the level selection as designers see it.</summary>
/// <param name="Place">a place of the city layout where the squad waits</param>
/// <param name="Squad">the enemy kinds of the squad, in spawn order; at least the kill target</param>
/// <param name="HasBell">a house door with a bell near the start</param>
/// <param name="StartsBesideTraffic">the hero starts on the kerb of the first traffic route, facing across the lane</param>
/// <param name="SquadHealth">health of every enemy of the squad (0 keeps each kind's own)</param>
/// <param name="Goal">the fight as the objective line under the timer names it, with the progress</param>
public sealed record LevelRow(int Level, float Minutes, int KillTarget, string Place, EnemyKind[] Squad, string Objective, bool HasBell = false, bool StartsBesideTraffic = false, int SquadHealth = 0, string Goal = "Defeat the gang")
{
    /// <summary>The step before the fight as the objective line names it until it is done; empty where there is none.</summary>
    public string Step => HasBell ? LevelBell.Step : "";
}

/// <summary>The eleven level-selection levels, in level order; tune here.</summary>
public static class LevelTable
{
    static EnemyKind[] Many(EnemyKind kind, int n) => Enumerable.Repeat(kind, n).ToArray();

    public static readonly LevelRow[] Levels =
    {
        new(1, 3, 3, PlaceNames.Plaza, Many(EnemyKind.Gangster, 3),
            "Gangsters have taken over the plaza. Defeat 3 of them before time runs out.", Goal: "Defeat the gangsters"),
        new(2, 3, 4, PlaceNames.MainStreet, Many(EnemyKind.Gangster, 4),
            "A gang is shaking down the main street. Ring the bell at the house by the road to warn the family, then defeat 4 gangsters.", HasBell: true, StartsBesideTraffic: true, Goal: "Defeat the gangsters"),
        new(3, 3, 5, PlaceNames.Market, new[] { EnemyKind.Gangster, EnemyKind.ArmedGangster, EnemyKind.Gangster, EnemyKind.ArmedGangster, EnemyKind.Gangster },
            "Armed gangsters are robbing the market. Defeat 5 of them. Watch out for their guns.", Goal: "Stop the market robbers"),
        new(4, 4, 5, PlaceNames.PoliceStation, Many(EnemyKind.BadPolice, 5),
            "Police officers have turned bad at the station. Stop 5 of them.", Goal: "Stop the bad police"),
        new(5, 4, 6, PlaceNames.Depot, Many(EnemyKind.AlienRobot, 6),
            "Alien robots are loose in the depot. Destroy 6 of them.", SquadHealth: 100, Goal: "Destroy the robots"),
        new(6, 4, 6, PlaceNames.Compound, new[] { EnemyKind.Gangster, EnemyKind.BadPolice, EnemyKind.AlienRobot, EnemyKind.ArmedGangster, EnemyKind.Gangster, EnemyKind.BadPolice },
            "A mixed squad holds the walled compound. Defeat 6 of them.", Goal: "Take the compound"),
        new(7, 5, 7, PlaceNames.Park, Many(EnemyKind.FakeHero, 7),
            "Fake heroes are spreading fear in the park. Unmask 7 of them.", SquadHealth: 100, Goal: "Unmask the fake heroes"),
        new(8, 5, 8, PlaceNames.Bank, new[] { EnemyKind.Robber, EnemyKind.ArmedRobber, EnemyKind.Robber, EnemyKind.Robber, EnemyKind.ArmedRobber, EnemyKind.Robber, EnemyKind.Robber, EnemyKind.ArmedRobber },
            "The bank is being robbed. Catch 8 robbers before they get away.", Goal: "Catch the robbers"),
        new(9, 5, 8, PlaceNames.Laboratory, new[] { EnemyKind.AlienRobot, EnemyKind.SecretAgent, EnemyKind.AlienRobot, EnemyKind.SecretAgent, EnemyKind.AlienRobot, EnemyKind.SecretAgent, EnemyKind.AlienRobot, EnemyKind.SecretAgent },
            "Robots and agents guard the laboratory. Defeat 8 of them.", SquadHealth: 100, Goal: "Clear the laboratory"),
        new(10, 5, 9, PlaceNames.ParkingLot, Many(EnemyKind.SecretAgent, 9),
            "Secret agents are waiting in the parking lot. Defeat 9 of them.", SquadHealth: 100, Goal: "Defeat the agents"),
        new(11, 5, 10, PlaceNames.MainStreet, new[] { EnemyKind.Gangster, EnemyKind.ArmedGangster, EnemyKind.BadPolice, EnemyKind.AlienRobot, EnemyKind.FakeHero, EnemyKind.SecretAgent, EnemyKind.Robber, EnemyKind.ArmedRobber, EnemyKind.Gangster, EnemyKind.BadPolice },
            "Every villain in the city has come to the centre. Defeat 10 of them to save HeroCity.", SquadHealth: 100, Goal: "Save HeroCity"),
    };
}
