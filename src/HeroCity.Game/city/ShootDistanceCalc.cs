using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.City;

/// <summary>The armed enemy's burst fire: finds the hero by tag, fires only while the level is in play, and falls idle once its character is dead.</summary>
public sealed class ShootDistanceCalc : BurstShooter
{
    AIController? character;
    bool warnedManager;

    protected override void OnFirstEnable()
    {
        player = SceneObject.FindWithTag("Player");
        character = GetComponent<AIController>();
    }

    protected override void BeforeStep()
    {
        if (character != null && character.CurrentHealth <= 0)
        {
            SetBool("isShoot", false);
            SetBool("isShootToIdle", true);
        }
    }

    protected override bool MayShoot
    {
        get
        {
            var m = GamePlaymanager._instance;
            if (m == null || !m.IsAlive)
            {
                if (!warnedManager)
                    GameLog.Warning($"{Owner.Name}: ShootDistanceCalc finds no level manager; it holds fire.");
                warnedManager = true;
                return false;
            }
            return m.isShoot;
        }
    }

    protected override bool OutOfRangeClearsShoot => true;

    protected override bool LogsRelease => true;
}
