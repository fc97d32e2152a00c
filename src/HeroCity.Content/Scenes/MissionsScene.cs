using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>Placeholder for the missions city: a caption and a way home, until the missions content is built.</summary>
public static class MissionsScene
{
    public static void Build(Scene scene)
    {
        StageFactory.Daylight(scene);
        StageFactory.MainCamera(scene, new Vector3(0, 10, -20), Vector3.Zero);
        var canvas = Canvas(scene);
        Text(canvas, "Caption", "Missions", Center, new Vector2(1200, 120), Vector2.Zero, 80, color: Palette.TextLight, bold: true);
        var home = scene.CreateObject("Home").AddComponent<SceneSwitch>();
        Button(canvas, "HomeButton", "HOME", TopRight, new Vector2(240, 100), new Vector2(-40, -30), Palette.Danger, 42)
            .Wire(home, nameof(SceneSwitch.Load), SceneNames.MainMenu);
    }
}
