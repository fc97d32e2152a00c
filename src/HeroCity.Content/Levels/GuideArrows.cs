using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>Glowing guide arrows on the way from a start to a goal, each put out once the hero reaches it.</summary>
public static class GuideArrows
{
    static Material Glow => MaterialLibrary.Get("Guide Arrow", static () => new Material("Guide Arrow", Color.Hex("#FFC21A")) { Emission = Color.Hex("#FFB800") * 0.35f });

    /// <summary><paramref name="count"/> arrows named "NAME 1" on, at <paramref name="first"/> of the way and every <paramref name="step"/> after.</summary>
    public static SceneObject[] Build(Scene scene, string name, Vector3 start, Vector3 goal, int count, Transform hero, float first, float step)
    {
        var arrows = new SceneObject[count];
        float yaw = LevelPlaces.Yaw(start, goal);
        for (int i = 0; i < arrows.Length; i++)
        {
            // A metre up: it slides down into place over its first second on show.
            var pos = Vector3.Lerp(start, goal, first + step * i) with { Y = 1.9f };
            var arrow = scene.CreateObject($"{name} {i + 1}");
            arrow.Layer = Layers.Effects;
            arrow.Transform.Position = pos;
            arrow.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
            // A glowing arrow at waist height, its point toward the goal.
            var head = arrow.CreateChild("Head");
            head.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
            head.Transform.LocalRotation = MathUtil.FromEulerDegrees(90, 0, 0);
            head.Transform.LocalScale = new Vector3(0.8f, 0.75f, 0.3f);
            head.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cone; r.Material = Glow; r.CastsShadow = false; });
            var shaft = arrow.CreateChild("Shaft");
            shaft.Transform.LocalPosition = new Vector3(0, 0, -0.35f);
            shaft.Transform.LocalScale = new Vector3(0.3f, 0.22f, 0.8f);
            shaft.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = Glow; r.CastsShadow = false; });
            arrow.AddComponent<ArrowPointing>();
            arrow.AddComponent<HideWhenReached>(h => h.hero = hero);
            arrow.SetActive(false);
            arrows[i] = arrow;
        }
        return arrows;
    }
}
