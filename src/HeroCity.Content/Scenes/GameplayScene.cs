using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using HeroCity.Game;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>The play scene of the menu-chosen levels: for now the lit city with the chosen level and a way home.</summary>
public static class GameplayScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        yield return 0.02f;
        SceneClips.AddHolder(scene);
        var layout = CityBuilder.Build(scene);
        CityLighting.Apply(scene, EnvironmentMode.Day);
        yield return 0.3f;

        var plaza = layout.Plaza.Center;
        StageFactory.MainCamera(scene, plaza + new Vector3(-34, 22, -40), plaza + new Vector3(0, 4, 0), 60f).FarClip = 900f;

        var canvas = Canvas(scene);
        var levelText = Text(canvas, "LevelText", "Level", TopLeft, new Vector2(500, 90), new Vector2(40, -30), 52, TextAlign.Left, Palette.TextLight, bold: true);
        scene.CreateObject("LevelReadout").AddComponent<LevelLabel>(l => l.label = levelText);
        var home = scene.CreateObject("Home").AddComponent<SceneSwitch>();
        Button(canvas, "HomeButton", "HOME", TopRight, new Vector2(240, 100), new Vector2(-40, -30), Palette.Danger, 42, Sprites.RoundedPanel(20))
            .Wire(home, nameof(SceneSwitch.Load), SceneNames.MainMenu);
        yield return 0.35f;

        // The sounds of play are made here, one a frame, so play starts without a hitch and the bar moves meanwhile.
        var names = SoundBank.Names.ToArray();
        for (int i = 0; i < names.Length; i++)
        {
            SoundBank.Shared.Get(names[i]);
            yield return 0.35f + 0.65f * (i + 1) / names.Length;
        }
    }
}
