namespace HeroCity.Desktop;

/// <summary>
/// Where a sprite's texture has any alpha, as bands of rows each with one or two runs of columns, grown by a margin
/// that covers the filter's reach down one mip level. Round buttons, rings and the stick are mostly see-through
/// corners and holes; drawn as these runs, the blend skips pixels it would leave as they were.
/// </summary>
internal sealed class SpriteSpans
{
    /// <summary>Rows a band holds.</summary>
    public const int BandRows = 8;

    // Bilinear reach at the second mip level, in texels of the first, with room to spare.
    const int Margin = 6;

    // Below this share of the whole texture left out, one quad is cheaper than the runs.
    const float MinSaving = 0.15f;

    readonly int[] runs;

    SpriteSpans(int width, int height, int[] runs)
    {
        Width = width;
        Height = height;
        this.runs = runs;
    }

    public int Width { get; }

    public int Height { get; }

    public int Bands => (Height + BandRows - 1) / BandRows;

    /// <summary>Run <paramref name="k"/> (0 or 1) of band <paramref name="band"/>: columns [Start, End), empty when Start == End.</summary>
    public (int Start, int End) Run(int band, int k) => (runs[band * 4 + k * 2], runs[band * 4 + k * 2 + 1]);

    /// <summary>The runs of an RGBA texture, or null where they would leave out too little to pay.</summary>
    public static SpriteSpans? Find(byte[] rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            return null;
        // Columns with any alpha in each row, then grown down and across by the margin.
        var live = new bool[width * height];
        for (int i = 0; i < width * height; i++)
            live[i] = rgba[i * 4 + 3] != 0;
        int bands = (height + BandRows - 1) / BandRows;
        var runs = new int[bands * 4];
        var column = new bool[width];
        long kept = 0;
        for (int b = 0; b < bands; b++)
        {
            Array.Clear(column);
            int y0 = Math.Max(0, b * BandRows - Margin), y1 = Math.Min(height, (b + 1) * BandRows + Margin);
            for (int y = y0; y < y1; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    if (!live[y * width + x])
                        continue;
                    for (int d = Math.Max(0, x - Margin); d <= Math.Min(width - 1, x + Margin); d++)
                        column[d] = true;
                }
            }
            int found = 0;
            for (int x = 0; x < width;)
            {
                if (!column[x])
                {
                    x++;
                    continue;
                }
                int start = x;
                while (x < width && column[x])
                    x++;
                if (found == 2)
                {
                    // A third run: merge everything from the second on.
                    runs[b * 4 + 3] = x;
                    continue;
                }
                runs[b * 4 + found * 2] = start;
                runs[b * 4 + found * 2 + 1] = x;
                found++;
            }
            int rows = Math.Min(height, (b + 1) * BandRows) - b * BandRows;
            kept += (long)rows * (runs[b * 4 + 1] - runs[b * 4] + runs[b * 4 + 3] - runs[b * 4 + 2]);
        }
        return kept <= (1f - MinSaving) * width * height ? new SpriteSpans(width, height, runs) : null;
    }
}
