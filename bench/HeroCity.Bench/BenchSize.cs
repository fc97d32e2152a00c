namespace HeroCity.Bench;

/// <summary>The window size the rendered benches draw at: HEROCITY_BENCH_SIZE=WxH, 1280x720 when unset.</summary>
internal readonly record struct BenchSize(int Width, int Height)
{
    public const string Variable = "HEROCITY_BENCH_SIZE";

    public static readonly BenchSize Default = new(1280, 720);

    public override string ToString() => $"{Width}x{Height}";

    /// <summary>The size from the environment, or null with <paramref name="error"/> saying what is wrong with it.</summary>
    public static BenchSize? FromEnvironment(out string? error) => Parse(Environment.GetEnvironmentVariable(Variable), out error);

    public static BenchSize? Parse(string? text, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text))
            return Default;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h))
        {
            // Below this the game's own window will not go; above it no display is likely.
            if (w >= 320 && h >= 180 && w <= 8192 && h <= 8192)
                return new BenchSize(w, h);
            error = $"{Variable}={text}: width must be 320-8192 and height 180-8192 pixels";
            return null;
        }
        error = $"{Variable}={text}: expected WIDTHxHEIGHT, e.g. 1920x1080";
        return null;
    }
}
