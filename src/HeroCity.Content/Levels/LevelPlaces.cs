using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>Where a level's squad waits and where its hero starts: on the way in, the squad in sight ahead.</summary>
public static class LevelPlaces
{
    const float StartDistance = 24f;
    const float KerbAhead = 40f;

    public static Vector3 SquadCentre(CityLayout city, LevelRow row)
    {
        if (row.Place == PlaceNames.Compound)
            return city.Compound.Inside.Center;
        var place = city.Place(row.Place);
        if (row.Place == PlaceNames.Plaza)
            return Vector3.Lerp(place.Center, place.Entrance with { Y = place.Center.Y }, 0.45f);
        return OpenGround.Near(city, place.Center, place.Entrance, LevelSquads.Reach(row.Squad.Length));
    }

    /// <summary>The hero's start, at the way in, facing the squad.</summary>
    public static (Vector3 position, float yaw) Start(CityLayout city, LevelRow row)
    {
        if (row.StartsBesideTraffic)
            return TrafficPopulation.KerbBesidePath(city, 0, KerbAhead);
        Vector3 from;
        if (row.Place == PlaceNames.Compound)
            from = city.Compound.GatePosition + city.Compound.GateOutward * 8f;
        else
            from = city.Place(row.Place).Entrance;
        var centre = SquadCentre(city, row);
        from = OutOfNotice(city, from, centre);
        return (from, Yaw(from, centre));
    }

    /// <summary>
    /// A start on the way in from <paramref name="wayIn"/>, out of the squad's notice round <paramref name="centre"/>, so
    /// the fight starts when the hero goes in; further out only on open ground.
    /// </summary>
    public static Vector3 OutOfNotice(CityLayout city, Vector3 wayIn, Vector3 centre)
    {
        var away = MathUtil.Flat(wayIn - centre);
        if (away.LengthSquared() < 1e-4f)
            return wayIn with { Y = 0.1f };
        var further = centre + Vector3.Normalize(away) * StartDistance;
        if (away.Length() > StartDistance || CityLayout.IsOnRoad(further) || city.Places.Values.Any(p => p.Contains(further)))
            wayIn = further;
        return wayIn with { Y = 0.1f };
    }

    public static float Yaw(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathUtil.Rad2Deg;
}
