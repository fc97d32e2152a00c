using System.Numerics;
using HeroCity.Desktop.Rendering;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>Which side of the fog a box lies on, as the renderer picks a shader by it: a wrong Clear or Covered would change pixels.</summary>
public sealed class FogBandTests
{
    static readonly FogBand Day = new(true, 180f, 600f);

    // A 10 m cube on the ground, its near face d metres ahead of an eye at the origin looking along +Z.
    static Aabb Ahead(float d) => new(new Vector3(-5, 0, d), new Vector3(5, 10, d + 10));

    static readonly (string Name, FogBand Fog, Aabb Box, FogReach Expected)[] Table =
    {
        ("near, wholly before the fog starts", Day, Ahead(20), FogReach.Clear),
        ("its far corner past the start", Day, Ahead(172), FogReach.Partial),
        ("across the whole band", Day, new Aabb(new Vector3(-5, 0, 100), new Vector3(5, 1, 700)), FogReach.Partial),
        ("its near face just short of the end", Day, Ahead(599.99f), FogReach.Partial),
        ("wholly past the end", Day, Ahead(601), FogReach.Covered),
        ("around the eye", Day, new Aabb(new Vector3(-500), new Vector3(500)), FogReach.Partial),
        ("fog off, however far", Day with { On = false }, Ahead(5000), FogReach.Clear),
        // The shader tests the end first: with the start past the end, all beyond the end is fog colour.
        ("start past the end, the box between them", new FogBand(true, 400f, 100f), Ahead(150), FogReach.Covered),
        ("start past the end, the box reaching past the end", new FogBand(true, 400f, 100f), Ahead(95), FogReach.Partial),
        ("start past the end, the box nearer than both", new FogBand(true, 400f, 100f), Ahead(50), FogReach.Clear),
    };

    public static TheoryData<int> Cases => new(Enumerable.Range(0, Table.Length));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reach_SaysClearOrCoveredOnlyWhenEveryPointIs(int index)
    {
        var (name, fog, box, expected) = Table[index];
        Assert.True(expected == fog.Reach(box, Vector3.Zero), $"{name}: {fog.Reach(box, Vector3.Zero)}, expected {expected}");
    }
}
