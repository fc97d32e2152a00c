using HeroCity.Kits.Rewards;

namespace HeroCity.Content;

/// <summary>The designer values of the services, in one place.</summary>
public static class ServiceSettings
{
    /// <summary>Ad unit of the direct banner (the local banner client accepts any non-empty name).</summary>
    public const string DirectBannerUnit = "herocity-direct-banner";

    /// <summary>Coins for day 1 to 7 of a run of days; day 7 repeats after that.</summary>
    public static readonly int[] DailyCoins = { 100, 150, 200, 250, 300, 400, 500 };

    /// <summary>Reward points a timed claim adds to the running total (never to the coins).</summary>
    public const int TimedPoints = 50;

    public const float TimedIntervalMinutes = 30f;

    public const string CoinUnit = "coins";

    public const string TimedUnit = "reward points";

    public static List<Reward> DailyList() => DailyCoins.Select(c => new Reward(CoinUnit, c)).ToList();

    public static List<Reward> TimedList() => new() { new Reward(TimedUnit, TimedPoints) };
}
