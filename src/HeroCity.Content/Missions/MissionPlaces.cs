using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>Where each mission's hero starts, and the spots its enemies and cut scene use.</summary>
public static class MissionPlaces
{
    /// <summary>The centre of the mission's fight: the place, or the hostage roof for the roof mission.</summary>
    public static Vector3 FightCentre(CityLayout city, Mission m)
    {
        if (m.OnHostageRoof)
            return city.HostageRoof.RoofCenter;
        if (m.Place == PlaceNames.Compound)
            return city.Compound.Inside.Center;
        var place = city.Place(m.Place);
        // The plaza's middle holds the fountain; the fight stands between it and the way in.
        if (m.Place == PlaceNames.Plaza)
            return Vector3.Lerp(place.Center, place.Entrance with { Y = place.Center.Y }, 0.45f);
        return OpenGround.Near(city, place.Center, place.Entrance, MissionGroups.Reach(m));
    }

    /// <summary>The hero's start: at the place's entrance facing in, or on the street below the roof.</summary>
    public static (Vector3 position, float yaw) Start(CityLayout city, Mission m)
    {
        if (m.OnHostageRoof)
        {
            var below = city.HostageRoof.StreetBelow;
            return (below, Yaw(below, city.HostageRoof.RoofCenter));
        }
        if (m.Place == PlaceNames.Compound)
        {
            // Outside the gate: the hero climbs the wall or walks in.
            var outside = city.Compound.GatePosition + city.Compound.GateOutward * 8f;
            return (outside with { Y = 0.1f }, Yaw(outside, city.Compound.Inside.Center));
        }
        var place = city.Place(m.Place);
        // A squad that would stand round the start is stepped back from, so nobody is upon the hero the moment play begins.
        var centre = FightCentre(city, m);
        var start = place.Entrance with { Y = 0.1f };
        float reach = MissionGroups.Reach(m);
        if (MathUtil.Flat(start - centre).Length() >= reach + 2f)
            return (start, Yaw(start, place.Center));
        float clear = reach + ClearOfSquad;
        start = LevelPlaces.OutOfNotice(city, start, centre);
        if (MathUtil.Flat(start - centre).Length() < clear)
        {
            // No road or place out there: any spot clear of buildings will do.
            var away = MathUtil.Flat(start - centre);
            var dir = Vector3.Normalize(away.LengthSquared() > 1e-4f ? away : Vector3.UnitZ);
            for (float d = clear; d <= clear + 16f; d += 1f)
            {
                var back = centre + dir * d;
                if (OpenGround.IsClear(city, back, 1f))
                {
                    start = back with { Y = 0.1f };
                    break;
                }
            }
        }
        return (start, Yaw(start, centre));
    }

    /// <summary>Metres beyond its squad's reach that a start stepped back from the squad keeps clear.</summary>
    const float ClearOfSquad = 12f;

    static float Yaw(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathUtil.Rad2Deg;

    /// <summary>One marker per mission, named "SpawnPoint N", carrying the start pose.</summary>
    public static SceneObject?[] SpawnMarkers(Scene scene, CityLayout city)
    {
        var root = scene.CreateObject("SpawnPoints");
        var markers = new SceneObject?[MissionTable.Missions.Length];
        for (int i = 0; i < markers.Length; i++)
        {
            var (pos, yaw) = Start(city, MissionTable.Missions[i]);
            var o = root.CreateChild($"SpawnPoint {i + 1}");
            o.Transform.Position = pos;
            o.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
            markers[i] = o;
        }
        return markers;
    }
}
