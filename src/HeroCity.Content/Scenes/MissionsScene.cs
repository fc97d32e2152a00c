using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Content.City;
using HeroCity.Engine;
using HeroCity.Game;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Locomotion;
using HeroCity.Kits.Minimap;

namespace HeroCity.Content;

/// <summary>
/// The missions city: the level manager and its screens, the hero, ten level groups with their enemies and goal,
/// ten spawn markers and the cut scenes that brief each mission.
/// </summary>
public static class MissionsScene
{
    // The hero's own sounds keep their full level out to the orbit camera and a little beyond.
    const float HeroSoundReach = 8f;

    public static IEnumerable<float> Build(Scene scene)
    {
        var clips = Sounds.SceneClips.AddHolder(scene);
        var layout = CityBuilder.Build(scene);
        CityLighting.Apply(scene, EnvironmentMode.Day);
        var traffic = StreetLife.Build(scene, layout);
        yield return 0.3f;

        var managers = scene.CreateObject("Managers");
        var manager = managers.AddComponent<GamePlaymanager>();
        var ui = managers.AddComponent<GamePlayUI>();
        var levels = managers.AddComponent<LevelsManager>();
        var skip = managers.AddComponent<SkipCutScene>();
        managers.AddComponent<PauseShortcut>();
        // The missions' controller plays no music of its own; the city still has its gameplay loop.
        managers.AddComponent<SceneMusic>(m => m.track = MusicTrack.GamePlay);

        var spawns = MissionPlaces.SpawnMarkers(scene, layout);
        var hero = MissionHero.Build(scene, spawns[0]!.Transform.Position, spawns[0]!.Transform.EulerAngles.Y);
        manager.character = hero;
        // The hero's fall ends the mission as a designer wires it: the failed screen 2 s after his death.
        hero.AddComponent<DeathNotification>(d => d.onDied.Add(new OperationCall(manager, nameof(GamePlaymanager.levelFail))));
        yield return 0.45f;

        var hud = MissionsHud.Build(scene, ui, skip);
        var beacon = MissionBeacon.Build(scene);
        var marker = MissionBeacon.MinimapTarget(beacon);
        hud.MinimapArea.AddComponent<Minimap>(m =>
        {
            m.target = hero.Transform;
            m.viewSize = 140f;
        });
        HeroHealthHud.Build(hud.HealthBars, hero);
        Abilities.ActionControls.Build(hud.Controls, Abilities.HeroAbilities.Equip(scene, hero), manager);
        yield return 0.55f;

        var groups = new SceneObject?[MissionTable.Missions.Length];
        for (int i = 0; i < groups.Length; i++)
            groups[i] = MissionGroups.Build(scene, layout, MissionTable.Missions[i], hud.HealthBars);
        StreetPatrol.Build(scene, layout, hud.HealthBars);
        // The missions' own props (the police cars round the plaza) can be wrecked too.
        TrafficPopulation.MakeWreckable(scene.Objects.Where(o => o.CompareTag("Vehicle")).ToList(), traffic.Explosion);
        EnemyArming.AimAll(scene, hero);
        yield return 0.8f;

        var cuts = MissionCutScenes.Build(scene, layout);

        manager.minimapTarget = marker;
        // The hero's own sounds come from where the hero is.
        manager.dieSound = hero.AddComponent<AudioSource>(a =>
        {
            a.Label = "(AudioSource)Die";
            a.Clip = clips.damange;
            a.PlayOnEnable = false;
            a.SpatialBlend = 1f;
            a.MinDistance = HeroSoundReach;
        });
        manager.shieldThroughSound = hero.AddComponent<AudioSource>(a =>
        {
            a.Label = "(AudioSource)Shield";
            a.Clip = Sounds.SoundBank.Shared.Get(Sounds.SoundNames.ShieldWhoosh);
            a.PlayOnEnable = false;
            a.SpatialBlend = 1f;
            a.MinDistance = HeroSoundReach;
        });
        manager.Timer = hud.TimerText;

        ui.pauseBtn = hud.PauseButton;
        ui.timer = hud.TimerObject;
        ui.timerPanal = hud.TimerPanel;
        ui.spirel = beacon;
        ui.successPanel = hud.SuccessPanel;
        ui.failPanel = hud.FailPanel;
        ui.pausePanel = hud.PausePanel;
        ui.objectivPanel = hud.ObjectivePanel;
        ui.rateUsPanel = hud.RateUsPanel;
        ui.limitPanel = hud.LimitPanel;

        levels.levels = groups;
        levels.characterSpawnPoint = spawns;
        levels.playerControls = new SceneObject?[] { hud.Controls, hud.MinimapArea, hud.HealthBars };
        levels.limitText = hud.LimitText;
        levels.cutscens = cuts;
        levels.skipCutSceneButton = hud.SkipButton;
        levels.cutObj = hud.CutSceneContainer;
        yield return 1f;
    }
}
