namespace HeroCity.Engine;

/// <summary>
/// Random numbers for game code: one seeded generator per runtime, so a run (and a test) repeats draw for draw.
/// </summary>
public static class GameRandom
{
    public const int DefaultSeed = 1977;

    sealed class Generator
    {
        public Random Random = new(DefaultSeed);
    }

    static Random Current => Runtime.Current.State<Generator>().Random;

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Current.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (float)Current.NextDouble() * (max - min);

    /// <summary>Starts the current runtime's sequence again from <paramref name="seed"/>.</summary>
    public static void Reseed(int seed) => Runtime.Current.State<Generator>().Random = new Random(seed);
}
