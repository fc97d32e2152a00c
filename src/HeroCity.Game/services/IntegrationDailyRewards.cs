/*
 * Holds a subscription to the daily reward instance between enable and disable, and hands the
 * reward of each claimed day to RewardListener, which logs it, adds its amount to the stored total
 * and saves.
 */
using HeroCity.Engine;
using HeroCity.Kits.Rewards;

namespace HeroCity.Game.Services;

/// <summary>While enabled, adds every claimed daily reward to "MY_REWARD_KEY".</summary>
public sealed class IntegrationDailyRewards : Behaviour
{
    DailyRewards? listened;

    protected override void OnEnable()
    {
        listened = DailyRewards.GetInstance(RewardListener.KitInstance);
        if (listened == null)
        {
            GameRefs.WarnOnce(this, "daily", "there is no daily reward instance 0 to listen to");
            return;
        }
        listened.PrizeClaimed += OnClaimPrizeDailyRewards;
    }

    protected override void OnDisable()
    {
        if (listened != null)
            listened.PrizeClaimed -= OnClaimPrizeDailyRewards;
        listened = null;
    }

    public void OnClaimPrizeDailyRewards(int day)
    {
        // The method is public, so it can run with nothing subscribed; it then looks the instance
        // up afresh, and a missing instance or day both end as null.
        var reward = (listened ?? DailyRewards.GetInstance(RewardListener.KitInstance))?.GetReward(day);
        if (reward == null)
        {
            GameLog.Warning($"IntegrationDailyRewards: the daily list has no day {day}; nothing is added.");
            return;
        }
        RewardListener.Record(reward);
    }
}
