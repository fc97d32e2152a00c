using System.Globalization;
using HeroCity.Engine;

namespace HeroCity.Game.Services;

/// <summary>The coin balance as every reader takes it: a negative stored balance counts as 0 (with one warning).</summary>
public static class StoredCoins
{
    public static int Read()
    {
        int coins = Prefs.GetInt(PrefKeys.Coins, PrefKeys.CoinsDefault);
        if (coins >= 0)
            return coins;
        // Read every frame by the menus: the text is made only for the one warning.
        if (!Prefs.WasReported(PrefKeys.Coins))
            Prefs.ReportOddValue(PrefKeys.Coins, $"is {coins.ToString(CultureInfo.InvariantCulture)}, below 0; the balance counts as 0");
        return 0;
    }

    /// <summary>Adds to the balance as read, so a negative one starts again from 0; returns the new balance.</summary>
    public static int Add(int amount)
    {
        if (Prefs.GetInt(PrefKeys.Coins, PrefKeys.CoinsDefault) < 0)
            Prefs.SetInt(PrefKeys.Coins, Read());
        return PrefsMath.AddTo(PrefKeys.Coins, amount);
    }
}
