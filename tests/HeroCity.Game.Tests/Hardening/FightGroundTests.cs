using HeroCity.Content;
using HeroCity.Content.City;
using HeroCity.Game.Tests.City;

namespace HeroCity.Game.Tests.Hardening;

/// <summary>Every level's squad and every mission's gang stands on open ground: an enemy spawned in a wall sinks under the street, out of reach.</summary>
public sealed class FightGroundTests
{
    [Fact]
    public void EveryFight_StandsClearOfTheBuildings()
    {
        var (_, _, city) = CityFixture.Build();
        var walled = new List<string>();
        // The compound's yard has its walls round the fight by design; they count as buildings here.
        foreach (var row in LevelTable.Levels.Where(r => r.Place != PlaceNames.Compound))
            if (!OpenGround.IsClear(city, LevelPlaces.SquadCentre(city, row), LevelSquads.Reach(row.Squad.Length)))
                walled.Add($"level {row.Level} at {row.Place}");
        foreach (var m in MissionTable.Missions.Where(m => !m.OnHostageRoof && m.Place != PlaceNames.Compound))
            if (!OpenGround.IsClear(city, MissionPlaces.FightCentre(city, m), MissionGroups.Reach(m)))
                walled.Add($"mission {m.Level} at {m.Place}");
        Assert.Empty(walled);
    }
}
