/*
 * Models the street props and the parked car from boxes, cylinders and spheres. Each mesh sits in
 * a Lazy, so it is built when its property is first read and the same mesh is returned from then
 * on. Coordinates have their origin on the ground at the prop's middle, and the parts of one prop
 * share it, which lets PropBuilder attach them without offsets. The public sizes serve PropBuilder
 * as collider boxes. Dimensions repeated between parts, or between near and far meshes, have to be
 * changed together.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>
/// Shared meshes of the street furniture and vehicles, built once. Each prop faces +Z: a lamp's arm and a
/// bench's seat point that way, a car drives that way.
/// </summary>
static class PropMeshes
{
    /// <summary>
    /// Sides of the finer round parts, also used for the bank's columns in PlaceBuilder.
    /// </summary>
    public const int Segments = 10;

    /// <summary>From this far away (metres, across the ground) trees and lamp poles are drawn with their light meshes.</summary>
    public const float DetailDistance = 50f;

    // The far meshes keep the near ones' outline and size (their widest rings line up with the near ones'); they drop
    // what a few pixels cannot show: rings, segments, and the caps a crown or lamp head hides anyway.
    static readonly Lazy<Mesh> lampPoleFar = new(() =>
    {
        var b = new MeshBuilder();
        // Four sides in place of ten, with the same height and taper as the near pole. The arm
        // below is identical to the near one, so nothing shifts at the switch.
        b.Cylinder(Vector3.Zero, 0.1f, CityTuning.LampHeight, 4, 0.07f, topCap: false);
        b.Box(new Vector3(0, CityTuning.LampHeight - 0.05f, 0.6f), new Vector3(0.08f, 0.08f, 1.2f), 1f);
        return b.Build("LampPoleFar");
    });

    static readonly Lazy<Mesh> trunkFar = new(() =>
    {
        var b = new MeshBuilder();
        // The open top at 2.8 stays hidden, because the crown reaches down to 3.9 - 1.8 = 2.1.
        b.Cylinder(Vector3.Zero, 0.2f, 2.8f, 4, 0.14f, topCap: false);
        return b.Build("TreeTrunkFar");
    });

    static readonly Lazy<Mesh> crownFar = new(() =>
    {
        var b = new MeshBuilder();
        // Same centre and extent as the near crown; only the last count drops, from 6 to 4.
        b.Sphere(new Vector3(0, 3.9f, 0), new Vector3(1.6f, 1.8f, 1.6f), 8, 4);
        return b.Build("TreeCrownFar");
    });

    /// <summary>
    /// Collider sizes are written separately from the meshes, so a reshaped car, barrier or bench
    /// needs its size updated too. Car: the cabin's top is at 1.2 + 0.275 = 1.475, just under the
    /// 1.5 here.
    /// </summary>
    public static readonly Vector3 CarSize = new(1.9f, 1.5f, 4.3f);
    public static readonly Vector3 BarrierSize = new(2.0f, 1.0f, 0.45f);
    public static readonly Vector3 BenchSize = new(1.8f, 0.9f, 0.6f);
    /// <summary>
    /// The exception: the stall's counter mesh is built from this value, so mesh and collider stay
    /// equal.
    /// </summary>
    public static readonly Vector3 StallSize = new(3.6f, 1.0f, 1.2f);

    static readonly Lazy<Mesh> lampPole = new(() =>
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 0.1f, CityTuning.LampHeight, Segments, 0.07f);
        // The arm runs from the pole's axis at Z = 0 out to 1.2.
        b.Box(new Vector3(0, CityTuning.LampHeight - 0.05f, 0.6f), new Vector3(0.08f, 0.08f, 1.2f), 1f);
        return b.Build("LampPole");
    });

    static readonly Lazy<Mesh> lampHead = new(() =>
    {
        var b = new MeshBuilder();
        // Hangs at the arm's end. Its top, 0.08 below LampHeight, overlaps the arm's underside at
        // 0.09 below, so no gap shows. The bottom face is included because lamps are seen from the
        // street.
        b.Box(new Vector3(0, CityTuning.LampHeight - 0.15f, 1.15f), new Vector3(0.35f, 0.14f, 0.55f), 1f, bottom: true);
        return b.Build("LampHead");
    });

    static readonly Lazy<Mesh> bench = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.08f, 0.5f), 1f);
        // The backrest stands at negative Z, which is what makes the seat face +Z.
        b.Box(new Vector3(0, 0.75f, -0.24f), new Vector3(1.8f, 0.4f, 0.06f), 1f);
        foreach (float x in new[] { -0.8f, 0.8f })
            b.Box(new Vector3(x, 0.2f, 0), new Vector3(0.08f, 0.4f, 0.45f), 1f);
        return b.Build("Bench");
    });

    static readonly Lazy<Mesh> trunk = new(() =>
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 0.2f, 2.8f, 8, 0.14f);
        return b.Build("TreeTrunk");
    });

    static readonly Lazy<Mesh> crown = new(() =>
    {
        var b = new MeshBuilder();
        b.Sphere(new Vector3(0, 3.9f, 0), new Vector3(1.6f, 1.8f, 1.6f), 8, 6);
        return b.Build("TreeCrown");
    });

    static readonly Lazy<Mesh> barrier = new(() =>
    {
        var b = new MeshBuilder();
        // The plank spans 0.525 to 0.875 in height, and the legs reach 0.7, so they end inside it.
        b.Box(new Vector3(0, 0.7f, 0), new Vector3(2.0f, 0.35f, 0.12f), 1f);
        foreach (float x in new[] { -0.85f, 0.85f })
            b.Box(new Vector3(x, 0.35f, 0), new Vector3(0.1f, 0.7f, 0.45f), 0.5f);
        return b.Build("Barrier");
    });

    static readonly Lazy<Mesh> carBody = new(() =>
    {
        var b = new MeshBuilder();
        // The body starts 0.31 above the ground (0.62 - 0.31), so its underside can be seen and is
        // built.
        b.Box(new Vector3(0, 0.62f, 0), new Vector3(1.9f, 0.62f, 4.3f), 1f, bottom: true);
        return b.Build("CarBody");
    });

    static readonly Lazy<Mesh> carCabin = new(() =>
    {
        var b = new MeshBuilder();
        // Its lower edge at 0.925 dips just into the body, whose top is 0.93. Shifted back by
        // 0.25, it leaves 1.3 of bonnet and 0.8 of tail.
        b.Box(new Vector3(0, 1.2f, -0.25f), new Vector3(1.7f, 0.55f, 2.2f), 1f);
        return b.Build("CarCabin");
    });

    static readonly Lazy<Mesh> carWheels = new(() =>
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.88f, 0.88f })
            foreach (float z in new[] { -1.35f, 1.35f })
                b.Wheel(new Vector3(x, 0.36f, z), 0.36f, 0.25f, Segments);
        return b.Build("CarWheels");
    });

    static readonly Lazy<Mesh> stallFrame = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.5f, 0), StallSize, 1f);
        // Posts stand just outside the counter, 1.9 against its half width of 1.8, and rise from
        // the ground to 2.6.
        foreach (float x in new[] { -1.9f, 1.9f })
            foreach (float z in new[] { -0.8f, 0.8f })
                b.Box(new Vector3(x, 1.3f, z), new Vector3(0.08f, 2.6f, 0.08f), 1f);
        return b.Build("StallFrame");
    });

    static readonly Lazy<Mesh> stallCanopy = new(() =>
    {
        var b = new MeshBuilder();
        // The underside at 2.59 overlaps the post tops at 2.6, and the cloth overhangs the posts
        // by 0.2 at each side.
        b.Box(new Vector3(0, 2.65f, 0), new Vector3(4.2f, 0.12f, 2.0f), 1f, bottom: true);
        return b.Build("StallCanopy");
    });

    static readonly Lazy<Mesh> fountainStone = new(() =>
    {
        var b = new MeshBuilder();
        // The basin's radius of 4 and height of 0.8 match the 8 by 0.8 by 8 obstacle set in Plaza.
        b.Cylinder(Vector3.Zero, 4f, 0.8f, 24);
        b.Cylinder(Vector3.Zero, 0.45f, 2.2f, Segments);
        // The bowl widens from 0.5 to 1.4 and tops out at 2.35.
        b.Cylinder(new Vector3(0, 2.0f, 0), 0.5f, 0.35f, 16, 1.4f);
        return b.Build("FountainStone");
    });

    static readonly Lazy<Mesh> fountainWater = new(() =>
    {
        var b = new MeshBuilder();
        // Thin discs laid on the stone: the lower starts at the basin's top, 0.8, the upper at
        // 2.36, just above the bowl. Each is slightly narrower than the stone below, leaving a
        // rim.
        b.Cylinder(new Vector3(0, 0.8f, 0), 3.7f, 0.03f, 24);
        b.Cylinder(new Vector3(0, 2.36f, 0), 1.3f, 0.03f, 16);
        return b.Build("FountainWater");
    });

    /// <summary>
    /// These properties hand out the cached mesh itself, so altering one changes each prop that
    /// uses it.
    /// </summary>
    public static Mesh LampPole => lampPole.Value;

    public static Mesh LampPoleFar => lampPoleFar.Value;

    public static Mesh LampHead => lampHead.Value;

    public static Mesh Bench => bench.Value;

    public static Mesh TreeTrunk => trunk.Value;

    public static Mesh TreeCrown => crown.Value;

    public static Mesh TreeTrunkFar => trunkFar.Value;

    public static Mesh TreeCrownFar => crownFar.Value;

    public static Mesh Barrier => barrier.Value;

    public static Mesh CarBody => carBody.Value;

    public static Mesh CarCabin => carCabin.Value;

    public static Mesh CarWheels => carWheels.Value;

    public static Mesh StallFrame => stallFrame.Value;

    public static Mesh StallCanopy => stallCanopy.Value;

    public static Mesh FountainStone => fountainStone.Value;

    public static Mesh FountainWater => fountainWater.Value;
}
