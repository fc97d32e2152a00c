using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>A skyline behind the menus: a street and rows of towers, fixed, so it never changes between runs.</summary>
public static class MenuBackdrop
{
    public static void Build(Scene scene)
    {
        var asphalt = new Material("Backdrop Street", Color.Hex("#3A3D44"));
        var ground = new Material("Backdrop Ground", Color.Hex("#55606A"));
        var towers = new[]
        {
            new Material("Backdrop Tower A", Color.Hex("#8A94A6")),
            new Material("Backdrop Tower B", Color.Hex("#A7A091")),
            new Material("Backdrop Tower C", Color.Hex("#6F7D91")),
        };
        StageFactory.Box(scene, "Ground", new Vector3(0, -0.5f, 100), new Vector3(400, 1, 400), ground);
        StageFactory.Box(scene, "Street", new Vector3(0, 0.01f, 100), new Vector3(14, 0.02f, 400), asphalt);
        var rng = new Random(7);
        for (int row = 0; row < 6; row++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float h = 12 + (float)rng.NextDouble() * 45;
                float w = 10 + (float)rng.NextDouble() * 6;
                var centre = new Vector3(side * (14 + w * 0.5f + (float)rng.NextDouble() * 4), h * 0.5f, 10 + row * 22);
                StageFactory.Box(scene, $"Tower {row}{(side < 0 ? "L" : "R")}", centre, new Vector3(w, h, 16), towers[(row + side + 3) % towers.Length]);
            }
        }
    }
}
