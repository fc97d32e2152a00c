using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Engine;
using HeroCity.Content.Materials;

namespace HeroCity.Content;

/// <summary>
/// A waist-high wall round the hostage roof's edge, open where the lift's deck meets it: a punch's knock-back or a
/// step after a falling enemy no longer sends the hero 30 m down to the street, out of the fight.
/// </summary>
public static class RoofParapet
{
    const float Height = 1.1f;
    const float Thickness = 0.3f;
    const float GapWidth = 3.2f;

    static Material Stone => MaterialLibrary.Colored("Roof Parapet", Color.Hex("#BDB6A8"));

    public static void Build(SceneObject group, RooftopInfo roof, Vector3 liftPosition)
    {
        var b = roof.Building.Bounds;
        float y = b.Max.Y;
        float h = Thickness * 0.5f;
        // Each edge runs from corner to corner; the one the lift stands beside leaves the deck's width open.
        Edge(group, "North", new Vector3(b.Min.X, y, b.Max.Z - h), new Vector3(b.Max.X, y, b.Max.Z - h), liftPosition.Z > b.Max.Z ? liftPosition.X : null);
        Edge(group, "South", new Vector3(b.Min.X, y, b.Min.Z + h), new Vector3(b.Max.X, y, b.Min.Z + h), liftPosition.Z < b.Min.Z ? liftPosition.X : null);
        Edge(group, "East", new Vector3(b.Max.X - h, y, b.Min.Z), new Vector3(b.Max.X - h, y, b.Max.Z), liftPosition.X > b.Max.X ? liftPosition.Z : null);
        Edge(group, "West", new Vector3(b.Min.X + h, y, b.Min.Z), new Vector3(b.Min.X + h, y, b.Max.Z), liftPosition.X < b.Min.X ? liftPosition.Z : null);
    }

    static void Edge(SceneObject group, string name, Vector3 a, Vector3 b, float? gapAt)
    {
        bool alongX = MathF.Abs(b.X - a.X) > MathF.Abs(b.Z - a.Z);
        if (gapAt is not float g)
        {
            Wall(group, name, a, b, alongX);
            return;
        }
        float start = alongX ? a.X : a.Z;
        float end = alongX ? b.X : b.Z;
        float gapStart = g - GapWidth * 0.5f, gapEnd = g + GapWidth * 0.5f;
        Vector3 At(float s) => alongX ? a with { X = s } : a with { Z = s };
        if (gapStart > start)
            Wall(group, name + " 1", At(start), At(gapStart), alongX);
        if (gapEnd < end)
            Wall(group, name + " 2", At(gapEnd), At(end), alongX);
    }

    static void Wall(SceneObject group, string name, Vector3 a, Vector3 b, bool alongX)
    {
        float length = Vector3.Distance(a, b);
        var size = alongX ? new Vector3(length, Height, Thickness) : new Vector3(Thickness, Height, length);
        var wall = group.CreateChild("Parapet " + name);
        wall.Transform.Position = (a + b) * 0.5f;
        wall.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0, Height * 0.5f, 0);
            c.Size = size;
        });
        var mesh = wall.CreateChild("Mesh");
        mesh.Transform.LocalPosition = new Vector3(0, Height * 0.5f, 0);
        mesh.Transform.LocalScale = size;
        mesh.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = Stone; });
    }
}
