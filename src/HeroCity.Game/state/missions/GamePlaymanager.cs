using HeroCity.Engine;

namespace HeroCity.Game.State.Missions;

/// <summary>
/// The missions' level manager: count-down, failed and completed outcomes, and the facts the hero's abilities
/// and the enemies read (the hero, whether enemies may shoot, the target-lock request).
/// </summary>
public sealed partial class GamePlaymanager : Behaviour
{
    public static GamePlaymanager? _instance { get => GameSlot<GamePlaymanager>.Value; set => GameSlot<GamePlaymanager>.Value = value; }

    /// <summary>The hero (the scene's shared play facts hold it).</summary>
    public SceneObject? character
    {
        get => Play.character;
        set => Play.character = value;
    }

    public SceneObject? minimapTarget;

    public SceneObject? target;

    public float atkTime = 0;

    public UiText? deadEnemy;

    public int selectedLevel = 0;

    public float minutes = 0;

    public float seconds = 0;

    public UiText? Timer;

    /// <summary>True while the count-down runs; false holds it.</summary>
    public bool isStopTime
    {
        get => Play.isStopTime;
        set => Play.isStopTime = value;
    }

    public AudioSource? dieSound;

    /// <summary>Played by the shield throw.</summary>
    public AudioSource? shieldThroughSound
    {
        get => Play.shieldThroughSound;
        set => Play.shieldThroughSound = value;
    }

    /// <summary>Request to toggle the target lock, taken by the lock-on hook.</summary>
    public static bool isLockTarget
    {
        get => PlayState.Current.isLockTarget;
        set => PlayState.Current.isLockTarget = value;
    }

    public SceneObject? currentEnemy;

    public SceneObject? prevEnemy;

    public SceneObject? hitEffect;

    /// <summary>Armed enemies fire only while this holds: from level start to level end.</summary>
    public bool isShoot
    {
        get => Play.isShoot;
        set => Play.isShoot = value;
    }

    /// <summary>The facts this manager shares with the other level controller and the abilities.</summary>
    public PlayState Play => PlayState.Of(this);

    protected override void OnCreate()
    {
        _instance = this;
        // A request left over from the scene before must not toggle the lock as this one starts.
        Play.isLockTarget = false;
        selectedLevel = Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault);
        // Outside the ten missions the scene's own start values stay.
        if (Constant.TryGetCountdown(selectedLevel, out float m, out float s))
        {
            minutes = m;
            seconds = s;
        }
        isShoot = true;
    }

    protected override void OnStart() => InvokeRepeating(nameof(timerFunction), 0, 1);

    /// <summary>Remembers the enemy now targeted; the one before it becomes the previous enemy.</summary>
    public void customLocking(SceneObject obj)
    {
        prevEnemy = currentEnemy;
        currentEnemy = obj;
    }

    /// <summary>Asks for a lock toggle unless the lock is already on the same enemy as before.</summary>
    public void lockCmaera()
    {
        if (HeroLockOn.instance is not { IsLockingOn: true } || currentEnemy != prevEnemy)
            isLockTarget = true;
    }

    public void levelEndDelay() => Time.Scale = 0.000001f;

    public void checkEnemyTotalDeath()
    {
    }
}
