using HeroCity.Engine;

namespace HeroCity.Game.State.Levels.Glue;

/// <summary>
/// Keeps the missions manager's shared facts true to a level-selection level: armed enemies may fire from the
/// start of play until the level is decided, as in the missions.
/// </summary>
public sealed class PlayFlags : Behaviour
{
    bool playing;

    /// <summary>Wired beside the start of play.</summary>
    public void BeginPlay()
    {
        playing = true;
        SetShoot(true);
    }

    protected override void OnUpdate()
    {
        if (!playing || !GameRefs.IsLive(GamePlayManager.instance) || GamePlayManager.instance.Outcome == LevelOutcome.None)
            return;
        playing = false;
        SetShoot(false);
    }

    void SetShoot(bool value)
    {
        if (GameRefs.Has(this, GamePlaymanager._instance, nameof(GamePlaymanager)))
            GamePlaymanager._instance.isShoot = value;
    }
}
