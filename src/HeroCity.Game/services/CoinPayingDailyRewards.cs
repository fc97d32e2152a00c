using HeroCity.Kits.Rewards;

namespace HeroCity.Game.Services;

/// <summary>The reward kit's daily component as the game places it: a claimed day pays its amount into "Coins".</summary>
public sealed class CoinPayingDailyRewards : DailyRewards
{
    protected override void OnClaimed(int day)
    {
        if (GetReward(day) is { } reward)
            StoredCoins.Add(reward.reward);
    }
}
