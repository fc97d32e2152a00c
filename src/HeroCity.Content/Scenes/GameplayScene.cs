using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>The play scene of the menu-chosen levels: for now a lit city block with the chosen level and a way home.</summary>
public static class GameplayScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        StageFactory.Daylight(scene);
        StageFactory.MainCamera(scene, new Vector3(-18, 14, -26), new Vector3(0, 4, 10), 60f);
        yield return 0.05f;

        var asphalt = new Material("Street", Color.Hex("#3B3E45"));
        var pavement = new Material("Pavement", Color.Hex("#9A9A94"));
        var walls = new[]
        {
            new Material("Wall Sand", Color.Hex("#C9B48F")),
            new Material("Wall Slate", Color.Hex("#7D8A9C")),
            new Material("Wall Brick", Color.Hex("#A0624B")),
        };
        StageFactory.Box(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(240, 1, 240), pavement);
        StageFactory.Box(scene, "Road", new Vector3(0, 0.01f, 0), new Vector3(12, 0.02f, 240), asphalt);
        StageFactory.Box(scene, "Cross Road", new Vector3(0, 0.012f, 0), new Vector3(240, 0.02f, 12), asphalt);
        yield return 0.15f;

        // Work spread over frames so the loading bar moves while the blocks go up.
        var rng = new Random(1234);
        const int rows = 8;
        for (int row = 0; row < rows; row++)
        {
            for (int i = 0; i < 6; i++)
            {
                float x = (i < 3 ? -1 : 1) * (14 + (i % 3) * 16);
                float z = -90 + row * 24;
                float h = 8 + (float)rng.NextDouble() * 40;
                StageFactory.Box(scene, $"Building {row}-{i}", new Vector3(x, h / 2, z), new Vector3(12, h, 18), walls[(row + i) % walls.Length]);
            }
            yield return 0.15f + 0.8f * (row + 1) / rows;
        }

        var canvas = Canvas(scene);
        var levelText = Text(canvas, "LevelText", "Level", TopLeft, new Vector2(500, 90), new Vector2(40, -30), 52, TextAlign.Left, Palette.TextLight, bold: true);
        scene.CreateObject("LevelReadout").AddComponent<LevelLabel>(l => l.label = levelText);
        var home = scene.CreateObject("Home").AddComponent<SceneSwitch>();
        Button(canvas, "HomeButton", "HOME", TopRight, new Vector2(240, 100), new Vector2(-40, -30), Palette.Danger, 42)
            .Wire(home, nameof(SceneSwitch.Load), SceneNames.MainMenu);
        yield return 1f;
    }
}
