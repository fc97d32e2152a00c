using System.Globalization;
using HeroCity.Engine;

namespace HeroCity.Game.Services;

/// <summary>Shows the stored "Coins" on a text, rewritten only when the balance changes.</summary>
public sealed class CoinsReadout : Behaviour
{
    public UiText? label;

    public string prefix = "Coins: ";

    int shown = int.MinValue;

    protected override void OnEnable() => shown = int.MinValue;

    protected override void OnUpdate()
    {
        int coins = StoredCoins.Read();
        if (coins == shown || label == null)
            return;
        shown = coins;
        label.Text = prefix + coins.ToString(CultureInfo.InvariantCulture);
    }
}
