using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>Everything that moves about the streets of a play scene: traffic and passers-by.</summary>
public static class StreetLife
{
    public static TrafficInfo Build(Scene scene, CityLayout city)
    {
        var traffic = TrafficPopulation.Build(scene, city);
        CivilianPopulation.Build(scene, city);
        return traffic;
    }
}
