using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Content.City;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using HeroCity.Kits.Minimap;

namespace HeroCity.Content;

/// <summary>
/// The play scene of the level-selection levels: the city, the controller with its eleven level entries and four
/// environment modes, the hero with a death hook, the squads, the objective screen, HUD and menus.
/// </summary>
public static class GameplayScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        yield return 0.02f;
        SceneClips.AddHolder(scene);
        var layout = CityBuilder.Build(scene);
        var sun = CityLighting.Apply(scene, EnvironmentMode.Day);
        StreetLife.Build(scene, layout);
        yield return 0.3f;

        // Started straight into this scene (no menu before it), the level chosen is the first one; a run that came
        // through the menus keeps its own manager and this copy removes itself.
        scene.CreateObject("GameManager").AddComponent<GameManager>();
        var managers = scene.CreateObject("Managers");
        var manager = managers.AddComponent<GamePlayManager>();
        var ui = managers.AddComponent<UIManager>();
        // The missions manager gives the hero's buttons their lock and the scene's play facts their hero; its clock never runs.
        var facts = managers.AddComponent<GamePlaymanager>();

        var first = LevelPlaces.Start(layout, LevelTable.Levels[0]);
        var hero = MissionHero.Build(scene, first.position, first.yaw);
        hero.AddComponent<DeathHook>();
        facts.character = hero;
        var playerCamera = scene.FindByName("Main Camera")!.GetComponent<Camera>()!;
        playerCamera.Depth = 1;
        playerCamera.Owner.AddComponent<CameraBehindPlayer>();
        yield return 0.45f;

        var intro = StageFactory.MainCamera(scene, first.position + new Vector3(0, 16, -26), first.position);
        intro.Owner.Name = "IntroCamera";
        intro.Owner.Tag = "Untagged";
        intro.FarClip = 900f;
        intro.Owner.AddComponent<IntroCamera>(c => c.focus = hero.Transform);

        var hud = LevelsHud.Build(scene, ui, manager);
        managers.AddComponent<LevelPauseKey>(k => k.pauseButton = hud.PauseButton);
        hud.MinimapArea.AddComponent<Minimap>(m =>
        {
            m.target = hero.Transform;
            m.viewSize = 140f;
        });
        HeroHealthHud.Build(hud.Controls, hero, HeroHealthHud.UnderMinimap);
        Abilities.ActionControls.Build(hud.Controls, Abilities.HeroAbilities.Equip(scene, hero), facts);
        yield return 0.55f;

        var settings = new LevelSetting[LevelTable.Levels.Length];
        var starts = scene.CreateObject("PlayerPositions");
        for (int i = 0; i < settings.Length; i++)
        {
            var row = LevelTable.Levels[i];
            var objects = LevelSquads.Build(scene, layout, row, hud.HealthBars, hero.Transform);
            var (pos, yaw) = LevelPlaces.Start(layout, row);
            var start = starts.CreateChild($"PlayerPos {row.Level}");
            start.Transform.Position = pos;
            start.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
            var environment = row.HasBell ? objects.Environment.Append(LevelBell.Build(scene, layout, row, hero.Transform, objects.Arrows)).ToArray() : objects.Environment;
            settings[i] = new LevelSetting
            {
                PlayerPos = start.Transform,
                LevelMinutes = row.Minutes,
                EnemiesToKill = row.KillTarget,
                EnvironemtnObjects = environment,
                isFightActivate = true,
                FightObjects = new SceneObject?[] { objects.Squad },
                FightObjectPosition = new SceneObject?[] { objects.SquadPosition },
                // With a bell to ring first, the arrows to the squad wait for it.
                HelpingArrows = row.HasBell ? Array.Empty<SceneObject?>() : objects.Arrows,
            };
            yield return 0.55f + 0.25f * (i + 1) / settings.Length;
        }

        manager.MyLevelSetting = settings;
        manager.Player = hero;
        manager.playerCamera = playerCamera.Owner;
        manager.UIControls = hud.Controls;
        manager.miniMap = hud.MinimapArea;
        manager.timerScript = hud.Timer;
        manager.bodymaterials = HeroSkins.BodyMaterials;
        manager.body1 = HeroSkins.Body1;
        manager.body2 = HeroSkins.Body2;
        manager.modes = LevelModes.Build(scene, layout, sun, playerCamera.Transform);
        manager.promotion1Link = Menus.MenuLinks.Promotion1;
        manager.promotion2Link = Menus.MenuLinks.Promotion2;
        EnemyArming.AimAll(scene, hero);
        hero.SetActive(false);
        playerCamera.Owner.SetActive(false);

        // The sounds of play are made here, one a frame, so play starts without a hitch and the bar moves meanwhile.
        var names = SoundBank.Names.ToArray();
        for (int i = 0; i < names.Length; i++)
        {
            SoundBank.Shared.Get(names[i]);
            yield return 0.8f + 0.2f * (i + 1) / names.Length;
        }
    }
}
