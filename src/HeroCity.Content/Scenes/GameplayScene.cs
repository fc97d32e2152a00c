using System.Numerics;
using HeroCity.Content.Characters;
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
        StreetLife.Build(scene, layout);
        yield return 0.3f;

        // The hero on the kerb of the main street, and the level manager that carries only the facts its abilities
        // and the enemies read.
        var facts = scene.CreateObject("Managers").AddComponent<GamePlaymanager>();
        var (heroAt, heroYaw) = TrafficPopulation.KerbBesidePath(layout, 0, 40f);
        var hero = MissionHero.Build(scene, heroAt, heroYaw);
        facts.character = hero;

        var canvas = Canvas(scene);
        HeroHealthHud.Build(canvas, hero, new Vector2(40, -130));
        StreetPatrol.Build(scene, layout, Stretch(canvas, "HealthBars"));
        EnemyArming.AimAll(scene, hero);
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
