namespace HeroCity.Kits.Rewards;

/// <summary>One prize: what is given (a unit text) and how much.</summary>
public sealed class Reward
{
    public string unit = "coins";

    public int reward;

    public Reward()
    {
    }

    public Reward(string unit, int reward)
    {
        this.unit = unit;
        this.reward = reward;
    }
}
