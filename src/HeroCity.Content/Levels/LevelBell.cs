using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Content.Materials;
using HeroCity.Engine;
using HeroCity.Kits.Minimap;

namespace HeroCity.Content;

/// <summary>
/// Level 2's house with a bell: a small house on the pavement a few steps ahead of the hero's start, its front door
/// and porch facing the street he starts on, marked on the minimap and led to by guide arrows until the bell rings.
/// </summary>
public static class LevelBell
{
    /// <summary>The step as the objective line names it until the bell rings.</summary>
    public const string Step = "Ring the bell at the house";

    const float Width = 6f;
    const float Depth = 5f;
    const float WallHeight = 3.2f;

    static Material Walls => MaterialLibrary.Colored("House Walls", Color.Hex("#E8D9BC"));

    static Material Trim => MaterialLibrary.Colored("Porch Frame", Color.Hex("#F4F0E6"));

    static Material RoofTiles => MaterialLibrary.Colored("House Roof", Color.Hex("#9C3B2A"));

    static Material Door => MaterialLibrary.Colored("Front Door", Color.Hex("#7A2E22"));

    static Material Glass => MaterialLibrary.Get("House Window", static () => new Material("House Window", Color.Hex("#7FB6D8")) { Emission = Color.Hex("#7FB6D8") * 0.15f });

    static Material Bell => MaterialLibrary.Get("Door Bell", static () => new Material("Door Bell", Color.Hex("#F2C14E")) { Emission = Color.Hex("#F2C14E") * 0.5f });

    public static SceneObject Build(Scene scene, CityLayout city, LevelRow row, Transform hero, SceneObject[] squadArrows)
    {
        var (start, yaw) = LevelPlaces.Start(city, row);
        var rot = MathUtil.FromEulerDegrees(0, yaw, 0);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var ahead = Vector3.Transform(Vector3.UnitZ, rot);
        var front = FrontSpot(city, start, right, ahead);

        // The house's front (its local -Z) looks back at the street; the body stands behind it, away from the road.
        var house = scene.CreateObject("BellDoor");
        house.Transform.Position = front with { Y = 0 };
        house.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw + 90f, 0);
        Part(house, "Walls", new Vector3(0, WallHeight * 0.5f, Depth * 0.5f), new Vector3(Width, WallHeight, Depth), Walls);
        Roof(house);
        Part(house, "Chimney", new Vector3(-1.8f, WallHeight + 1.5f, Depth * 0.7f), new Vector3(0.5f, 1.4f, 0.5f), RoofTiles);
        Part(house, "Door", new Vector3(0, 1.1f, -0.04f), new Vector3(1.1f, 2.2f, 0.1f), Door);
        Part(house, "DoorFrame", new Vector3(0, 2.3f, -0.05f), new Vector3(1.4f, 0.2f, 0.12f), Trim);
        Part(house, "Bell", new Vector3(0.8f, 1.3f, -0.08f), new Vector3(0.16f, 0.16f, 0.08f), Bell);
        Part(house, "WindowLeft", new Vector3(-1.9f, 1.7f, -0.04f), new Vector3(1.1f, 1f, 0.08f), Glass);
        Part(house, "WindowRight", new Vector3(1.9f, 1.7f, -0.04f), new Vector3(1.1f, 1f, 0.08f), Glass);
        // The porch: a low deck before the door under a small roof on two posts.
        Part(house, "PorchDeck", new Vector3(0, 0.08f, -0.9f), new Vector3(2.8f, 0.16f, 1.8f), Trim);
        Part(house, "PorchRoof", new Vector3(0, 2.75f, -0.95f), new Vector3(3f, 0.15f, 1.9f), RoofTiles);
        Part(house, "PorchPostLeft", new Vector3(-1.3f, 1.4f, -1.75f), new Vector3(0.15f, 2.7f, 0.15f), Trim);
        Part(house, "PorchPostRight", new Vector3(1.3f, 1.4f, -1.75f), new Vector3(0.15f, 2.7f, 0.15f), Trim);
        house.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0, WallHeight * 0.5f, Depth * 0.5f); c.Size = new Vector3(Width, WallHeight, Depth); });

        var step = house.CreateChild("BellZone");
        step.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0, 1f, -1.4f); c.Size = new Vector3(3.2f, 2f, 2.6f); });
        step.AddComponent<BellDoor>();
        house.AddComponent<MinimapMarker>(m =>
        {
            m.color = Color.Hex("#F2C14E");
            m.size = 22f;
            m.clampToEdge = true;
        });

        // Arrows from the start to the porch, put away once the bell rings; the squad's come on then.
        var porch = house.Transform.TransformPoint(new Vector3(0, 0, -2.2f));
        var arrows = GuideArrows.Build(scene, "Bell Arrow", start, porch, 2, hero, 0.3f, 0.35f);
        foreach (var a in arrows)
            a.Transform.SetParent(house.Transform, keepWorldPose: true);
        house.AddComponent<BellStepGuide>(g =>
        {
            g.arrows = arrows;
            g.thenArrows = squadArrows;
        });
        house.SetActive(false);
        return house;
    }

    /// <summary>The middle of the house's front: on the start's right, the first spot ahead whose footprint clears every building.</summary>
    static Vector3 FrontSpot(CityLayout city, Vector3 start, Vector3 right, Vector3 ahead)
    {
        const float Side = 6f;
        for (float f = 6f; f <= 24f; f += 1f)
        {
            var front = start + right * Side + ahead * f;
            var middle = front + right * (Depth * 0.5f);
            if (OpenGround.IsClear(city, middle, MathF.Max(Width, Depth) * 0.5f + 0.5f))
                return front;
        }
        return start + right * Side + ahead * 6f;
    }

    static void Roof(SceneObject house)
    {
        // Two slopes meeting over the middle, the ridge running along the front.
        float half = Depth * 0.5f;
        float slope = MathF.Sqrt(half * half + 1.4f * 1.4f) + 0.3f;
        float angle = MathF.Atan2(1.4f, half) * MathUtil.Rad2Deg;
        for (int s = -1; s <= 1; s += 2)
        {
            var p = house.CreateChild(s < 0 ? "RoofFront" : "RoofBack");
            p.Transform.LocalPosition = new Vector3(0, WallHeight + 0.7f, half + s * half * 0.5f);
            p.Transform.LocalRotation = MathUtil.FromEulerDegrees(s * angle, 0, 0);
            p.Transform.LocalScale = new Vector3(Width + 0.6f, 0.18f, slope);
            p.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = RoofTiles; });
        }
    }

    static void Part(SceneObject parent, string name, Vector3 local, Vector3 size, Material m)
    {
        var p = parent.CreateChild(name);
        p.Transform.LocalPosition = local;
        // Scaling the child rather than the porch leaves the porch's collider sizes unscaled.
        p.Transform.LocalScale = size;
        p.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = m; });
    }
}
