using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>Level 2's house door with a bell: a porch on the pavement beside the hero's start.</summary>
public static class LevelBell
{
    static Material Frame => MaterialLibrary.Colored("Porch Frame", Color.Hex("#E8E1D2"));

    static Material Door => MaterialLibrary.Colored("Front Door", Color.Hex("#7A2E22"));

    static Material Bell => MaterialLibrary.Get("Door Bell", static () => new Material("Door Bell", Color.Hex("#F2C14E")) { Emission = Color.Hex("#F2C14E") * 0.5f });

    public static SceneObject Build(Scene scene, CityLayout city, LevelRow row)
    {
        var (start, yaw) = LevelPlaces.Start(city, row);
        // To the hero's right, a few steps ahead, facing the road.
        var rot = MathUtil.FromEulerDegrees(0, yaw, 0);
        var pos = start + Vector3.Transform(new Vector3(4.5f, 0, 3f), rot);
        var porch = scene.CreateObject("BellDoor");
        porch.Transform.Position = pos with { Y = 0 };
        porch.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw - 90f, 0);
        Part(porch, "Wall", new Vector3(0, 1.7f, 0.35f), new Vector3(4.2f, 3.4f, 0.3f), Frame);
        Part(porch, "Door", new Vector3(0, 1.1f, 0.18f), new Vector3(1.1f, 2.2f, 0.08f), Door);
        Part(porch, "Bell", new Vector3(0.85f, 1.3f, 0.16f), new Vector3(0.14f, 0.14f, 0.06f), Bell);
        Part(porch, "Roof", new Vector3(0, 3.5f, 0), new Vector3(4.6f, 0.25f, 1.2f), Frame);
        porch.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0, 1.7f, 0.35f); c.Size = new Vector3(4.2f, 3.4f, 0.3f); });
        var step = porch.CreateChild("BellZone");
        step.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0, 1f, -1.2f); c.Size = new Vector3(3.2f, 2f, 2.4f); });
        step.AddComponent<BellDoor>();
        porch.SetActive(false);
        return porch;
    }

    static void Part(SceneObject parent, string name, Vector3 local, Vector3 size, Material m)
    {
        var p = parent.CreateChild(name);
        p.Transform.LocalPosition = local;
        p.Transform.LocalScale = size;
        p.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = m; });
    }
}
