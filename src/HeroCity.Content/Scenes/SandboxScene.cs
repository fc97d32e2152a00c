using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Content;

/// <summary>
/// A city block to try the characters in: the hero (WASD, mouse orbit, J or left mouse to punch, Tab to lock on,
/// H to change skin, Esc for the main menu), five gangsters who come for it and two armed gangsters who shoot.
/// </summary>
public static class SandboxScene
{
    public static void Register(SceneCatalog c) => c.Add(SceneNames.Sandbox, SceneNames.SandboxPosition, scene => Build(scene, 5, 2));

    /// <summary>The block with <paramref name="gangsters"/> melee gangsters in rings around the hero and <paramref name="armed"/> armed ones.</summary>
    public static SceneObject Build(Scene scene, int gangsters, int armed)
    {
        StageFactory.Daylight(scene);
        Sounds.SceneClips.AddHolder(scene);
        Block(scene);

        var hero = CharacterFactory.CreateHero(scene, Vector3.Zero);
        HeroControls.Add(hero);
        hero.AddComponent<SkinCycler>(c =>
        {
            c.skinCount = HeroSkins.Count;
            c.wear = HeroSkins.Apply;
        });
        // The abilities read the hero from the level manager; here it carries only that.
        var facts = scene.CreateObject("Managers").AddComponent<GamePlaymanager>(m => m.character = hero);
        hero.AddComponent<FallenHeroRevival>();
        scene.CreateObject("Escape To Menu").AddComponent<EscapeToMainMenu>();

        var cam = StageFactory.MainCamera(scene, new Vector3(0, 3, -6), new Vector3(0, 1.5f, 0));
        HeroControls.Follow(cam, hero);

        var canvas = UiFactory.Canvas(scene, "HealthBars");
        for (int i = 0; i < gangsters + armed; i++)
        {
            bool gun = i >= gangsters;
            // Rings of twelve, 9 m out and 3 m more per ring, the armed ones on the outside.
            int ring = i / 12;
            float angle = (i % 12) * MathF.Tau / 12f + ring * 0.26f;
            float r = (gun ? 15f : 9f) + ring * 3f;
            var pos = new Vector3(MathF.Sin(angle) * r, 0, MathF.Cos(angle) * r);
            var enemy = CharacterFactory.CreateEnemy(scene, gun ? EnemyKind.ArmedGangster : EnemyKind.Gangster, pos,
                angle * MathUtil.Rad2Deg + 180f, $"{(gun ? "Armed Gangster" : "Gangster")} {i + 1}", burstFire: false);
            CharacterHud.HealthBar(canvas, enemy);
        }
        CharacterHud.HealthBar(canvas, hero);
        Abilities.ActionControls.Build(UiFactory.Canvas(scene, "HUD", 1), Abilities.HeroAbilities.Equip(scene, hero), facts);
        return hero;
    }

    static void Block(Scene scene)
    {
        var pavement = new Material("Sandbox Pavement", Color.Hex("#8E8F8A"));
        var asphalt = new Material("Sandbox Street", Color.Hex("#3B3E45"));
        var walls = new[]
        {
            new Material("Sandbox Wall Sand", Color.Hex("#C9B48F")),
            new Material("Sandbox Wall Slate", Color.Hex("#7D8A9C")),
            new Material("Sandbox Wall Brick", Color.Hex("#A0624B")),
        };
        var ground = StageFactory.Box(scene, "Ground", new Vector3(0, -0.25f, 0), new Vector3(90, 0.5f, 90), pavement);
        ground.Layer = Layers.Ground;
        ground.AddComponent<BoxCollider>();
        StageFactory.Box(scene, "Street", new Vector3(0, 0.005f, 0), new Vector3(12, 0.01f, 90), asphalt);
        StageFactory.Box(scene, "Cross Street", new Vector3(0, 0.006f, 0), new Vector3(90, 0.01f, 12), asphalt);

        var buildings = new (Vector3 centre, Vector3 size)[]
        {
            (new(-22, 0, -22), new(18, 24, 18)),
            (new(22, 0, -22), new(18, 14, 18)),
            (new(-22, 0, 22), new(18, 32, 18)),
            (new(22, 0, 22), new(18, 18, 18)),
            (new(-9, 0, 14), new(4, 3, 4)),
            (new(11, 0, -10), new(3, 2, 6)),
        };
        for (int i = 0; i < buildings.Length; i++)
        {
            var (c, s) = buildings[i];
            var b = StageFactory.Box(scene, $"Building {i + 1}", c + new Vector3(0, s.Y / 2f, 0), s, walls[i % walls.Length]);
            b.Layer = Layers.Buildings;
            b.AddComponent<BoxCollider>(col => col.IsNavObstacle = true);
        }
    }
}
