/*
 * Turns claims on the timed reward instance into additions to the stored total: enabling
 * subscribes, each claim looks its reward up by index, and RewardListener logs, adds and saves it.
 */
using HeroCity.Engine;
using HeroCity.Kits.Rewards;

namespace HeroCity.Game.Services;

/// <summary>While enabled, adds every claimed timed reward to "MY_REWARD_KEY"; coins are not paid for these.</summary>
public sealed class IntegrationTimedRewards : Behaviour
{
    TimedRewards? listened;

    protected override void OnEnable()
    {
        listened = TimedRewards.GetInstance(RewardListener.KitInstance);
        if (listened == null)
        {
            GameRefs.WarnOnce(this, "timed", "there is no timed reward instance 0 to listen to");
            return;
        }
        listened.PrizeClaimed += OnClaimPrizeTimedRewards;
    }

    protected override void OnDisable()
    {
        // Detaches from the object held since OnEnable rather than from a new lookup, which could
        // return a different instance and leave this handler attached to the first.
        if (listened != null)
            listened.PrizeClaimed -= OnClaimPrizeTimedRewards;
        listened = null;
    }

    public void OnClaimPrizeTimedRewards(int index)
    {
        var reward = (listened ?? TimedRewards.GetInstance(RewardListener.KitInstance))?.GetReward(index);
        if (reward == null)
        {
            GameLog.Warning($"IntegrationTimedRewards: the timed list has no index {index}; nothing is added.");
            return;
        }
        RewardListener.Record(reward);
    }
}
