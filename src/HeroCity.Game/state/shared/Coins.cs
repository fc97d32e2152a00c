namespace HeroCity.Game.State.Shared;

/// <summary>Coin and reward balances: additions stop at the largest 32-bit value instead of wrapping negative.</summary>
public static class Coins
{
    public static int Add(int balance, int amount)
    {
        long sum = (long)balance + amount;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
