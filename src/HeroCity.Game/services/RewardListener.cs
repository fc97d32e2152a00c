using System.Globalization;
using HeroCity.Engine;
using HeroCity.Kits.Rewards;

namespace HeroCity.Game.Services;

/// <summary>What both reward listeners do with a claim: log it and add it to the running total, saved at once.</summary>
internal static class RewardListener
{
    public const int KitInstance = 0;

    public static void Record(Reward reward)
    {
        GameLog.Info(reward.unit);
        GameLog.Info(reward.reward.ToString(CultureInfo.InvariantCulture));
        PrefsMath.AddTo(PrefKeys.MyReward, reward.reward);
        Prefs.Save();
    }
}
