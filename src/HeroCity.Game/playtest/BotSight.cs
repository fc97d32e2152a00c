using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Playtest;

/// <summary>
/// What the bot sees of the scene, as a player reads the screen: the hero and his health, the enemies still standing,
/// the lock, the action buttons and whether each is ready, and the level's goal (the enemies, the bell step, the
/// beacon over the mission). Lookups by name are made once per scene; the enemy list is refreshed twice a second.
/// </summary>
internal sealed class BotSight
{
    const int EnemyRescanFrames = 30;

    /// <summary>Metres above the hero from which a target counts as up on a roof.</summary>
    public const float HighAbove = 4f;

    readonly List<AIController> enemies = new();
    readonly List<SceneObject> goalRoots = new();
    Scene? scene;
    long nextScan;
    SceneObject? controls;
    SceneObject? bellZone;
    SceneObject? roofLift;

    public SceneObject? Hero { get; private set; }

    public CharacterBase? HeroBody { get; private set; }

    public PlayerController? Controller { get; private set; }

    /// <summary>The hero's health as a share of his maximum, 0 to 1.</summary>
    public float HealthShare => HeroBody == null || HeroBody.maxHealth <= 0 ? 0f : Math.Clamp(HeroBody.CurrentHealth / HeroBody.maxHealth, 0f, 1f);

    public Vector3 HeroPosition => Hero?.Transform.Position ?? Vector3.Zero;

    /// <summary>Enemies alive and active in the scene, as of the last scan (dead ones are skipped by readers).</summary>
    public IReadOnlyList<AIController> Enemies => enemies;

    /// <summary>The action buttons, by the name the HUD gives them.</summary>
    public readonly BotButtons Buttons = new();

    /// <summary>The hero can be steered: his controls are on screen and the game runs at full speed.</summary>
    public bool InPlay { get; private set; }

    /// <summary>Whether the scene changed since the last frame.</summary>
    public bool SceneChanged { get; private set; }

    public void Look(Runtime rt)
    {
        SceneChanged = !ReferenceEquals(scene, rt.ActiveScene);
        if (SceneChanged)
        {
            scene = rt.ActiveScene;
            enemies.Clear();
            nextScan = 0;
            controls = scene.FindByName("ActionControls");
            bellZone = scene.FindByName("BellZone");
            roofLift = scene.FindByName("RoofLift");
            Buttons.Find(scene);
        }
        var manager = GamePlaymanager._instance;
        Hero = GameRefs.IsLive(manager) && GameRefs.IsLive(manager.character) ? manager.character : null;
        HeroBody = Hero?.GetComponent<CharacterBase>();
        Controller = Hero?.GetComponent<PlayerController>();
        InPlay = Hero != null && HeroBody is { IsDead: false } && controls is { ActiveInHierarchy: true } && rt.Clock.Scale > 0.5f;
        if (rt.Clock.FrameCount >= nextScan)
        {
            nextScan = rt.Clock.FrameCount + EnemyRescanFrames;
            Scan();
        }
    }

    void Scan()
    {
        enemies.Clear();
        goalEnemies = 0;
        if (scene == null)
            return;
        FindGoalRoots();
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag != "Enemy" || !o.ActiveInHierarchy)
                continue;
            var ai = o.GetComponent<AIController>();
            if (ai == null || ai.IsDead)
                continue;
            // The level's own enemies first in the list, the city's patrols after them.
            if (UnderGoal(o.Transform))
                enemies.Insert(goalEnemies++, ai);
            else
                enemies.Add(ai);
        }
    }

    int goalEnemies;

    /// <summary>The groups that hold the level's own enemies: the mission's level group, the level's squads.</summary>
    void FindGoalRoots()
    {
        goalRoots.Clear();
        if (LevelsManager._instance is { } lm && GameRefs.IsLive(lm) && lm.levelNo >= 1 && lm.levelNo <= lm.levels.Length && lm.levels[lm.levelNo - 1] is { ActiveInHierarchy: true } group)
            goalRoots.Add(group);
        if (GamePlayManager.instance is { } gm && GameRefs.IsLive(gm) && gm.CurrentLevel is { } level)
        {
            foreach (var squad in level.FightObjects)
            {
                if (squad is { ActiveInHierarchy: true })
                    goalRoots.Add(squad);
            }
        }
    }

    bool UnderGoal(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            for (int i = 0; i < goalRoots.Count; i++)
            {
                if (ReferenceEquals(p.Owner, goalRoots[i]))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Metres within which any enemy is fought, the level's own or not: it is hitting the hero.</summary>
    const float SelfDefence = 3f;

    public static bool Standing(AIController? e) => e != null && e.IsAlive && !e.IsDead && e.Owner.ActiveInHierarchy;

    /// <summary>The enemy the hero is locked on to, when it still stands.</summary>
    public AIController? Locked => HeroLockOn.instance is { } l && GameRefs.IsLive(l) && l.IsLockingOn && l.CurrentTarget is AIController t && Standing(t) ? t : null;

    /// <summary>
    /// The standing enemy to go for: the nearest of the level's own, or any enemy close enough to be hitting the hero;
    /// the nearest of all where the level's own cannot be told apart.
    /// </summary>
    public AIController? Nearest(out float distance)
    {
        var own = NearestOf(0, goalEnemies, out distance);
        var any = NearestOf(goalEnemies, enemies.Count, out float other);
        if (own == null || other < SelfDefence && other < distance)
        {
            distance = other;
            return any;
        }
        return own;
    }

    AIController? NearestOf(int from, int to, out float distance)
    {
        AIController? best = null;
        distance = float.MaxValue;
        var at = HeroPosition;
        for (int i = from; i < to; i++)
        {
            var e = enemies[i];
            if (!Standing(e))
                continue;
            float d = Vector3.Distance(at, e.Transform.Position);
            if (d < distance)
            {
                distance = d;
                best = e;
            }
        }
        return best;
    }

    /// <summary>How many standing enemies are within <paramref name="radius"/> metres of the hero.</summary>
    public int CountWithin(float radius)
    {
        int n = 0;
        var at = HeroPosition;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (Standing(enemies[i]) && Vector3.DistanceSquared(at, enemies[i].Transform.Position) <= radius * radius)
                n++;
        }
        return n;
    }

    /// <summary>The middle of the standing enemies within <paramref name="radius"/> metres, or null when none is.</summary>
    public Vector3? CentreWithin(float radius)
    {
        var sum = Vector3.Zero;
        int n = 0;
        var at = HeroPosition;
        for (int i = 0; i < enemies.Count; i++)
        {
            var p = enemies[i].Transform.Position;
            if (Standing(enemies[i]) && Vector3.DistanceSquared(at, p) <= radius * radius)
            {
                sum += p;
                n++;
            }
        }
        return n == 0 ? null : sum / n;
    }

    /// <summary>The porch of the bell step while it is out in the level; null once rung or where there is none.</summary>
    public Vector3? BellStep(bool rung)
    {
        if (rung || bellZone is not { ActiveInHierarchy: true } z)
            return null;
        // The middle of the step in front of the door, not the door itself.
        var zone = z.GetComponent<Collider>();
        return zone != null ? z.Transform.TransformPoint(zone.Center) : z.Transform.Position;
    }

    /// <summary>The bell button, on screen while the hero stands at the porch.</summary>
    public SceneObject? BellButton => UIManager.Instance is { } ui && GameRefs.IsLive(ui) && ui.ringBell is { ActiveInHierarchy: true } b ? b : null;

    /// <summary>The beacon over the mission's enemies, while it shows.</summary>
    public Vector3? Beacon => GamePlayUI._instance is { } ui && GameRefs.IsLive(ui) && ui.spirel is { ActiveInHierarchy: true } s ? s.Transform.Position : null;

    /// <summary>The lift up to a roof, when the level has one.</summary>
    public SceneObject? RoofLift => roofLift is { ActiveInHierarchy: true } l ? l : null;
}
