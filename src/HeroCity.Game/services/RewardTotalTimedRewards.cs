using System.Globalization;
using HeroCity.Engine;
using HeroCity.Kits.Rewards;

namespace HeroCity.Game.Services;

/// <summary>
/// The reward kit's timed component as the game places it: a claim pays nothing into "Coins" (its listener adds it to
/// "MY_REWARD_KEY"), so the panel says so, with the running total.
/// </summary>
public sealed class RewardTotalTimedRewards : TimedRewards
{
    public override string DescribeClaim(Reward next)
    {
        string total = Prefs.GetInt(PrefKeys.MyReward, 0).ToString(CultureInfo.InvariantCulture);
        return $"A claim adds {next.reward.ToString(CultureInfo.InvariantCulture)} {next.unit} to your reward total of {total}.";
    }
}
