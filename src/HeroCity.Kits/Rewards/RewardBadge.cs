using HeroCity.Engine;

namespace HeroCity.Kits.Rewards;

/// <summary>Shows its dot while the daily or timed reward it watches can be claimed; looks twice a second.</summary>
public sealed class RewardBadge : Behaviour
{
    public const float CheckEvery = 0.5f;

    public DailyRewards? daily;

    public TimedRewards? timed;

    public SceneObject? dot;

    float nextCheck;

    protected override void OnEnable() => nextCheck = 0;

    protected override void OnUpdate()
    {
        if (Time.RealNow < nextCheck)
            return;
        nextCheck = Time.RealNow + CheckEvery;
        bool waiting = (daily != null && daily.IsAlive && daily.AvailableReward >= 1) || (timed != null && timed.IsAlive && timed.IsAvailable);
        if (dot != null && dot.ActiveSelf != waiting)
            dot.SetActive(waiting);
    }
}
