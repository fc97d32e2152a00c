using HeroCity.Engine;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Minimap;

namespace HeroCity.Game.State.Levels;

/// <summary>
/// On every character of a level-selection level: the hero's death fails the level 2 s later; an enemy's death
/// counts toward the level's target and completes it 2 s after the target is reached.
/// </summary>
public sealed class DeathHook : Behaviour
{
    /// <summary>Switched on at death; may be empty.</summary>
    public SceneObject? effect;

    public bool isDead;

    /// <summary>Wired by designers; no code reads it.</summary>
    public Action? onDeath;

    CharacterBase? character;

    protected override void OnStart()
    {
        character = GetComponent<CharacterBase>();
        if (character != null)
            character.Died += OnDied;
    }

    protected override void OnDestroy()
    {
        if (character != null)
            character.Died -= OnDied;
    }

    void OnDied(CharacterBase _)
    {
        if (GameRefs.IsLive(effect))
            effect.SetActive(true);
        if (Owner.CompareTag("Player"))
        {
            if (GamePlayManager.ClaimOutcome(LevelOutcome.Failed))
                Invoke(nameof(LevelFailed), 2);
        }
        if (Owner.CompareTag("Enemy"))
            CountEnemy();
    }

    void CountEnemy()
    {
        GetComponent<MinimapMarker>()?.Hide();
        GameLog.Info("die");
        var manager = GamePlayManager.instance;
        if (!GameRefs.Has(this, manager, "GamePlayManager"))
            return;
        manager.killed += 1;
        int level = GameRefs.IsLive(GameManager.Instance) ? GameManager.Instance.SelectedLevel : manager.lvlnumber + 1;
        var entry = manager.Setting(level - 1);
        if (entry != null && manager.killed >= entry.EnemiesToKill && GamePlayManager.ClaimOutcome(LevelOutcome.Completed))
            Invoke(nameof(GameCompleted), 2);
    }

    public void GameCompleted()
    {
        if (GameRefs.Has(this, UIManager.Instance, "UIManager"))
            UIManager.Instance.LevelCompletedMenu();
    }

    public void LevelFailed()
    {
        if (GameRefs.Has(this, UIManager.Instance, "UIManager"))
            UIManager.Instance.LevelFailedMenu();
    }
}
