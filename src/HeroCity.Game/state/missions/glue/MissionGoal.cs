using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>A mission group's goal: completes the level once, when every enemy of the group is dead.</summary>
public sealed class MissionGoal : Behaviour
{
    public List<SceneObject?> enemies = new();

    /// <summary>What the player is asked to do, shown with the progress ("Defeat the gang — 1 of 2").</summary>
    public string objective = "Defeat the gang";

    /// <summary>The goals switched on in one running game.</summary>
    sealed class Live
    {
        public readonly List<MissionGoal> Goals = new();
    }

    static List<MissionGoal> LiveGoals(Runtime rt) => rt.State<Live>().Goals;

    readonly List<CharacterBase> watched = new();
    int alive;
    bool completed;

    protected override void OnStart()
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!GameRefs.Has(this, enemy, $"{nameof(enemies)}[{i}]"))
                continue;
            var character = enemy.GetComponent<CharacterBase>() ?? enemy.GetComponentInChildren<CharacterBase>(includeInactive: true);
            if (!GameRefs.Has(this, character, $"character of {nameof(enemies)}[{i}] ({enemy.Name})"))
                continue;
            watched.Add(character);
            if (character.IsDead)
                continue;
            alive++;
            character.Died += OnEnemyDied;
        }
        if (watched.Count == 0)
            GameLog.Warning($"{Owner.Name}/MissionGoal: no enemy with a character to defeat; this goal never completes the level.");
        else if (alive == 0)
            Complete();
    }

    /// <summary>The goal of the level in play: the first one switched on in the running game, or null.</summary>
    public static MissionGoal? Current
    {
        get
        {
            if (!Runtime.HasCurrent)
                return null;
            var live = LiveGoals(Runtime.Current);
            for (int i = 0; i < live.Count; i++)
            {
                if (GameRefs.IsLive(live[i]))
                    return live[i];
            }
            return null;
        }
    }

    /// <summary>The enemies this goal counts (known once it has started).</summary>
    public IReadOnlyList<CharacterBase> Enemies => watched;

    public int Total => watched.Count;

    public int Defeated => watched.Count - alive;

    protected override void OnEnable() => LiveGoals(Owner.Scene!.Runtime).Add(this);

    protected override void OnDisable()
    {
        if (Owner.Scene != null)
            LiveGoals(Owner.Scene.Runtime).Remove(this);
    }

    protected override void OnDestroy()
    {
        foreach (var c in watched)
            c.Died -= OnEnemyDied;
        watched.Clear();
    }

    void OnEnemyDied(CharacterBase character)
    {
        character.Died -= OnEnemyDied;
        alive--;
        if (alive == 0)
            Complete();
    }

    void Complete()
    {
        if (completed)
            return;
        completed = true;
        var manager = GamePlaymanager._instance;
        if (GameRefs.Has(this, manager, "GamePlaymanager"))
            manager.levelCompletee();
    }
}
