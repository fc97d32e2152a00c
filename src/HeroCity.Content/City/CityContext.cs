/*
 * Carries what the city builders share during one build: the seeded random, the parent objects, a
 * mesh cache and the lists that become the layout. Builders add geometry through Building, Wall
 * and Surface, which take a mesh from Cached and create the object through Static; Building and
 * Wall also add a collider through Obstacle. Only Building records its result, in Buildings and
 * RoofPoints. A context serves a single build, since its random sequence, cache and lists all
 * carry on from call to call.
 */
using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>The state of one city build: the scene, the seeded random, the groups objects go under and what the layout collects.</summary>
sealed class CityContext
{
    /// <summary>
    /// Keyed by size in hundredths on each axis, then by kind: 0 for buildings, 1 for walls, 2 and
    /// up for surfaces.
    /// </summary>
    readonly Dictionary<(int, int, int, int), Mesh> meshes = new();

    public CityContext(Scene scene, CityOptions options)
    {
        Scene = scene;
        Options = options;
        Random = new Random(options.Seed);
        Root = scene.CreateObject("City");
        Streets = Root.CreateChild("Streets");
        BlocksGroup = Root.CreateChild("Blocks");
    }

    public Scene Scene { get; }

    public CityOptions Options { get; }

    public Random Random { get; }

    public SceneObject Root { get; }

    public SceneObject Streets { get; }

    public SceneObject BlocksGroup { get; }

    public List<CityBlock> Blocks { get; } = new();

    public List<CityBuilding> Buildings { get; } = new();

    public List<Vector3> RoofPoints { get; } = new();

    public List<SceneObject> ParkedCars { get; } = new();

    public List<SceneObject> StreetLamps { get; } = new();

    public List<Vector3> SidewalkPoints { get; } = new();

    /// <summary>
    /// Filled with Add, which throws on a repeated name, so a place can be registered only once.
    /// </summary>
    public Dictionary<string, CityPlace> Places { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Vector3> Spawns { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// This and the three properties below start as null and must be set while the blocks are
    /// built; CityBuilder.Finish throws if one is still null.
    /// </summary>
    public CompoundInfo? Compound { get; set; }

    public JailYardInfo? JailYard { get; set; }

    public RooftopInfo? HostageRoof { get; set; }

    public Vector3? Fountain { get; set; }

    /// <summary>
    /// Takes exactly one draw, even when min equals max, so a call with an empty range still moves
    /// the sequence on.
    /// </summary>
    public float NextFloat(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    /// <summary>An object at <paramref name="localPosition"/> under <paramref name="parent"/> drawing <paramref name="mesh"/>, merged with others of its material.</summary>
    public SceneObject Static(string name, SceneObject parent, Vector3 localPosition, Mesh mesh, Material material, int layer = Layers.Default)
    {
        // Gives the object a renderer but no collider; callers that need to block movement add an
        // Obstacle themselves.
        var o = parent.CreateChild(name);
        o.Layer = layer;
        o.Transform.LocalPosition = localPosition;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.IsStatic = true;
        });
        return o;
    }

    public static BoxCollider Obstacle(SceneObject o, Vector3 center, Vector3 size, bool navObstacle = true) =>
        o.AddComponent<BoxCollider>(c =>
        {
            c.Center = center;
            c.Size = size;
            c.IsNavObstacle = navObstacle;
        });

    /// <summary>A building standing on its parent's ground with a flat roof: static, on the Buildings layer, a nav obstacle.</summary>
    public CityBuilding Building(string name, SceneObject parent, Vector3 localGround, Vector3 size, FacadeStyle style)
    {
        // The style is left out of the key because it changes only the material: buildings of
        // equal size share one mesh whatever their facade.
        var mesh = Cached(size, 0, () =>
        {
            var b = new MeshBuilder();
            b.Facade(size, CityTuning.BayWidth, CityTuning.FloorHeight, FacadeStyle.Bays, FacadeStyle.Floors, FacadeTexture.WallUv);
            return b.Build("Building");
        });
        var o = Static(name, parent, localGround, mesh, CityMaterials.Facade(style), Layers.Buildings);
        // The object's origin is on the ground, so the box centre is raised by half the height: a
        // building 12 high has it at 6.
        Obstacle(o, new Vector3(0, size.Y * 0.5f, 0), size);
        var ground = o.Transform.Position;
        // World bounds built straight from position and size, which fits only while the building
        // and its parents are neither rotated nor scaled.
        var bounds = new Aabb(new Vector3(ground.X - size.X * 0.5f, ground.Y, ground.Z - size.Z * 0.5f), new Vector3(ground.X + size.X * 0.5f, ground.Y + size.Y, ground.Z + size.Z * 0.5f));
        var building = new CityBuilding(o, bounds, style.Name);
        Buildings.Add(building);
        AddRoofPoints(bounds);
        return building;
    }

    /// <summary>A wall piece standing on its parent's ground: like a building, with a block texture.</summary>
    public SceneObject Wall(string name, SceneObject parent, Vector3 localGround, Vector3 size, Material material)
    {
        // Kind 1 keeps a wall from picking up the facade mesh of a building of the same size.
        var mesh = Cached(size, 1, () =>
        {
            var b = new MeshBuilder();
            b.Box(new Vector3(0, size.Y * 0.5f, 0), size, CityMaterials.WallTile);
            return b.Build("Wall");
        });
        var o = Static(name, parent, localGround, mesh, material, Layers.Buildings);
        Obstacle(o, new Vector3(0, size.Y * 0.5f, 0), size);
        return o;
    }

    /// <summary>A flat surface laid on a block (plaza stone, grass, a lot's asphalt), just above the sidewalk.</summary>
    public SceneObject Surface(string name, SceneObject block, Vector3 localCenter, float sizeX, float sizeZ, Material material, float tile, float lift = 0.015f)
    {
        // The tile size shapes the texture coordinates, so it is part of the kind: a tile of 2.5
        // gives 2 + 25 = 27. Tiles that agree to one decimal share a mesh.
        var mesh = Cached(new Vector3(sizeX, lift, sizeZ), 2 + (int)(tile * 10), () =>
        {
            var b = new MeshBuilder();
            b.Ground(Vector3.Zero, sizeX, sizeZ, tile);
            return b.Build("Surface");
        });
        // The mesh itself lies at height zero; the object's position carries curb and lift, so the
        // surface does not coincide with the sidewalk.
        return Static(name, block, localCenter + new Vector3(0, CityTuning.CurbHeight + lift, 0), mesh, material);
    }

    /// <summary>Meshes of equal size and kind are built once per city.</summary>
    public Mesh Cached(Vector3 size, int kind, Func<Mesh> build)
    {
        // Sizes that round to the same hundredth share the mesh built first: 12.004 and 12 both
        // give 1200. The build callback runs only on a miss, so its mesh may depend on nothing but
        // size and kind.
        var key = ((int)MathF.Round(size.X * 100), (int)MathF.Round(size.Y * 100), (int)MathF.Round(size.Z * 100), kind);
        if (!meshes.TryGetValue(key, out var mesh))
        {
            mesh = build();
            meshes.Add(key, mesh);
        }
        return mesh;
    }

    void AddRoofPoints(Aabb b)
    {
        // Corner points stay 1.5 inside the edges: on a roof 10 wide they lie at 1.5 and 8.5. At
        // the 4 minimum that BuildingBuilder keeps, they are still 1 apart and do not cross.
        const float inset = 1.5f;
        float y = b.Max.Y;
        RoofPoints.Add(new Vector3(b.Center.X, y, b.Center.Z));
        RoofPoints.Add(new Vector3(b.Min.X + inset, y, b.Min.Z + inset));
        RoofPoints.Add(new Vector3(b.Max.X - inset, y, b.Min.Z + inset));
        RoofPoints.Add(new Vector3(b.Max.X - inset, y, b.Max.Z - inset));
        RoofPoints.Add(new Vector3(b.Min.X + inset, y, b.Max.Z - inset));
    }
}
