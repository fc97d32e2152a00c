using HeroCity.Engine;

namespace HeroCity.Game.Services;

/// <summary>Adding to a stored balance without wrapping: a sum past the 32-bit range stops at its end.</summary>
public static class PrefsMath
{
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Reads the key (0 when absent), adds, stores the sum; returns it.</summary>
    public static int AddTo(string key, int amount)
    {
        int sum = SaturatingAdd(Prefs.GetInt(key), amount);
        Prefs.SetInt(key, sum);
        return sum;
    }
}
