/*
 * Assembles street props from the shared meshes in PropMeshes and places them under a parent
 * object. Each prop has a root at the given local position, with any further parts as children at
 * zero offset, because the meshes of one prop are modelled round the same origin. Colliders sit on
 * the root as plain boxes, raised by half their height since that origin is on the ground. Lamps
 * and parked cars are also added to lists in the context, so making them elsewhere would leave
 * them out. SidewalkFurniture uses the same methods to line a block.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>Street furniture and parked cars. Furniture is static; parked cars are not, since play may wreck them.</summary>
static class PropBuilder
{
    static Quaternion Yaw(float degrees) => MathUtil.FromEulerDegrees(0, degrees, 0);

    public static SceneObject Lamp(CityContext ctx, SceneObject parent, string name, Vector3 local, float yaw)
    {
        var lamp = ctx.Static(name, parent, local, PropMeshes.LampPole, CityMaterials.Metal);
        lamp.Transform.LocalRotation = Yaw(yaw);
        // Only the pole swaps to a light mesh; the head made next is drawn without a range set
        // here.
        WithFarMesh(ctx, lamp, "PoleFar", PropMeshes.LampPoleFar, CityMaterials.Metal);
        ctx.Static("Head", lamp, Vector3.Zero, PropMeshes.LampHead, CityMaterials.LampGlass);
        // A thin box round the pole alone. The arm and head overhang the road and do not block
        // anything.
        CityContext.Obstacle(lamp, new Vector3(0, CityTuning.LampHeight * 0.5f, 0), new Vector3(0.25f, CityTuning.LampHeight, 0.25f));
        ctx.StreetLamps.Add(lamp);
        return lamp;
    }

    public static SceneObject Tree(CityContext ctx, SceneObject parent, string name, Vector3 local)
    {
        var tree = ctx.Static(name, parent, local, PropMeshes.TreeTrunk, CityMaterials.TreeTrunk);
        WithFarMesh(ctx, tree, "TrunkFar", PropMeshes.TreeTrunkFar, CityMaterials.TreeTrunk);
        var crown = ctx.Static("Crown", tree, Vector3.Zero, PropMeshes.TreeCrown, CityMaterials.TreeLeaves);
        // The crown needs its own pair, as a draw range applies to one renderer. Trunk and crown
        // share the distance and so switch together.
        WithFarMesh(ctx, crown, "CrownFar", PropMeshes.TreeCrownFar, CityMaterials.TreeLeaves);
        // Covers just the trunk, 2.8 high and 0.4 wide, so the wider crown is no obstacle.
        CityContext.Obstacle(tree, new Vector3(0, 1.4f, 0), new Vector3(0.4f, 2.8f, 0.4f));
        return tree;
    }

    /// <summary>
    /// Draws <paramref name="near"/>'s mesh only within <see cref="PropMeshes.DetailDistance"/> and adds a child at the
    /// same place drawing <paramref name="far"/> beyond it. The child has no collider: physics and navigation see one prop.
    /// </summary>
    static void WithFarMesh(CityContext ctx, SceneObject near, string name, Mesh far, Material material)
    {
        // Needs a prop that already has a MeshRenderer, as a missing one throws here. Both ranges
        // meet at DetailDistance, so one mesh takes over where the other stops.
        near.GetComponent<MeshRenderer>()!.SetDrawRange(0f, PropMeshes.DetailDistance);
        var o = ctx.Static(name, near, Vector3.Zero, far, material);
        o.GetComponent<MeshRenderer>()!.SetDrawRange(PropMeshes.DetailDistance, float.PositiveInfinity);
    }

    public static SceneObject Bench(CityContext ctx, SceneObject parent, string name, Vector3 local, float yaw)
    {
        var bench = ctx.Static(name, parent, local, PropMeshes.Bench, CityMaterials.Wood);
        bench.Transform.LocalRotation = Yaw(yaw);
        CityContext.Obstacle(bench, new Vector3(0, PropMeshes.BenchSize.Y * 0.5f, 0), PropMeshes.BenchSize);
        return bench;
    }

    public static SceneObject Barrier(CityContext ctx, SceneObject parent, string name, Vector3 local, float yaw)
    {
        var barrier = ctx.Static(name, parent, local, PropMeshes.Barrier, CityMaterials.Barrier);
        barrier.Transform.LocalRotation = Yaw(yaw);
        CityContext.Obstacle(barrier, new Vector3(0, PropMeshes.BarrierSize.Y * 0.5f, 0), PropMeshes.BarrierSize);
        return barrier;
    }

    /// <summary>
    /// The canopy number selects the cloth's material. The collider is the counter only; posts and
    /// canopy lie outside it.
    /// </summary>
    public static SceneObject MarketStall(CityContext ctx, SceneObject parent, string name, Vector3 local, int canopy)
    {
        var stall = ctx.Static(name, parent, local, PropMeshes.StallFrame, CityMaterials.Wood);
        ctx.Static("Canopy", stall, Vector3.Zero, PropMeshes.StallCanopy, CityMaterials.Canopy(canopy));
        CityContext.Obstacle(stall, new Vector3(0, PropMeshes.StallSize.Y * 0.5f, 0), PropMeshes.StallSize);
        return stall;
    }

    /// <summary>A parked car: the root carries the tag, the layer and the collider; body, cabin and wheels are its children.</summary>
    public static SceneObject ParkedCar(CityContext ctx, SceneObject parent, string name, Vector3 local, float yaw, Material paint)
    {
        // The root is created directly rather than through ctx.Static, and draws nothing itself.
        var car = parent.CreateChild(name);
        car.Tag = "Vehicle";
        car.Layer = Layers.Vehicle;
        car.Transform.LocalPosition = local;
        car.Transform.LocalRotation = Yaw(yaw);
        Part(car, "Body", PropMeshes.CarBody, paint);
        Part(car, "Cabin", PropMeshes.CarCabin, CityMaterials.CarGlass);
        Part(car, "Wheels", PropMeshes.CarWheels, CityMaterials.Tyre);
        CityContext.Obstacle(car, new Vector3(0, PropMeshes.CarSize.Y * 0.5f, 0), PropMeshes.CarSize);
        ctx.ParkedCars.Add(car);
        return car;
    }

    static void Part(SceneObject car, string name, Mesh mesh, Material material)
    {
        var o = car.CreateChild(name);
        // The layer is set on each part as well as on the root, so anything that filters by layer
        // treats the whole car alike.
        o.Layer = Layers.Vehicle;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }

    /// <summary>Lamps and trees along each side of a block's sidewalk, lamps' arms over the road; benches on the north and south sides.</summary>
    public static void SidewalkFurniture(CityContext ctx, SceneObject block, bool benches)
    {
        // Distance from the block's centre to the line where lamps and trees stand, just inside
        // the kerb.
        float line = CityTuning.BlockSize * 0.5f - CityTuning.FurnitureFromCurb;
        // Outward direction of each side and the yaw that turns +Z to it.
        var sides = new (Vector3 Out, float Yaw, string Name)[]
        {
            (Vector3.UnitZ, 0f, "N"), (-Vector3.UnitZ, 180f, "S"), (Vector3.UnitX, 90f, "E"), (-Vector3.UnitX, 270f, "W"),
        };
        foreach (var (outward, yaw, side) in sides)
        {
            // Outward turned a quarter round, giving the direction along the side. North gives +X,
            // east -Z, south -X and west +Z, so a station of 5 lies at X = 5 on the north side but
            // at X = -5 on the south.
            var along = new Vector3(outward.Z, 0, -outward.X);
            var kerb = outward * line + new Vector3(0, CityTuning.CurbHeight, 0);
            for (int i = 0; i < CityTuning.LampStations.Length; i++)
                Lamp(ctx, block, $"StreetLamp_{side}{i}", kerb + along * CityTuning.LampStations[i], yaw);
            for (int i = 0; i < CityTuning.TreeStations.Length; i++)
                Tree(ctx, block, $"Tree_{side}{i}", kerb + along * CityTuning.TreeStations[i]);
            // Only north and south have an outward X of 0. Since along flips between them, the
            // sign flips too, and both benches end up at X = 8.5. They stand 0.4 inward of the
            // lamps and face the block.
            if (benches && outward.X == 0)
                Bench(ctx, block, $"Bench_{side}", kerb - outward * 0.4f + along * (outward.Z > 0 ? 8.5f : -8.5f), yaw + 180f);
        }
    }
}
