using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop;

/// <summary>
/// The UI's two TTF faces, rasterised at 64 px for every codepoint the game has shown so far. A text with a new
/// character asks for it; the faces are rebuilt at the start of the next frame.
/// </summary>
internal sealed class UiFonts : IGlyphMetrics, IDisposable
{
    const int Size = 64;

    readonly string regularPath;
    readonly string boldPath;
    readonly HashSet<int> codepoints = new();
    readonly Dictionary<int, float> regularAdvance = new();
    readonly Dictionary<int, float> boldAdvance = new();
    float regularFallback;
    float boldFallback;
    bool regularOwned;
    bool boldOwned;
    bool wanted;

    public UiFonts(string assetsDirectory)
    {
        regularPath = Path.Combine(assetsDirectory, "DejaVuSans.ttf");
        boldPath = Path.Combine(assetsDirectory, "DejaVuSans-Bold.ttf");
        AddRange(32, 126);   // ASCII
        AddRange(160, 383);  // Latin-1 and Latin Extended-A
        foreach (int cp in "–—‘’‚“”„•…€™←↑→↓★☆✓✔✕✖♥♪♫°×÷")
            codepoints.Add(cp);
        Load();
    }

    public int BaseSize => Size;

    public Font Regular { get; private set; }

    public Font Bold { get; private set; }

    /// <summary>Rises each time the faces are rebuilt, so measured text is measured again.</summary>
    public int Generation { get; private set; }

    public Font Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Horizontal advance of a codepoint at the base size; unknown ones take the '?' advance, as they draw as '?'.</summary>
    public float Advance(int codepoint, bool bold)
    {
        var table = bold ? boldAdvance : regularAdvance;
        return table.TryGetValue(codepoint, out float a) ? a : bold ? boldFallback : regularFallback;
    }

    /// <summary>Notes a codepoint a text contains; a new one is rasterised from the next frame on.</summary>
    public void Want(int codepoint)
    {
        if (codepoint >= 32 && codepoints.Add(codepoint))
            wanted = true;
    }

    /// <summary>Rebuilds the faces when texts asked for new characters. Returns whether it did.</summary>
    public bool RebuildIfWanted()
    {
        if (!wanted)
            return false;
        wanted = false;
        Unload();
        Load();
        return true;
    }

    void AddRange(int from, int to)
    {
        for (int cp = from; cp <= to; cp++)
            codepoints.Add(cp);
    }

    void Load()
    {
        var list = new int[codepoints.Count];
        codepoints.CopyTo(list);
        Array.Sort(list);
        (Regular, regularOwned) = LoadFace(regularPath, list);
        (Bold, boldOwned) = LoadFace(boldPath, list);
        regularFallback = ReadAdvances(Regular, regularAdvance);
        boldFallback = ReadAdvances(Bold, boldAdvance);
        Generation++;
    }

    static (Font font, bool owned) LoadFace(string path, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            Report($"UI: font file {path} is missing; text uses the built-in bitmap font.");
            return (Raylib.GetFontDefault(), false);
        }
        var font = Raylib.LoadFontEx(path, Size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            Report($"UI: font file {path} could not be read; text uses the built-in bitmap font.");
            return (Raylib.GetFontDefault(), false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return (font, true);
    }

    // Advances in base-size pixels, read as raylib's own text drawing steps: the advance, or the glyph width when it has none.
    static unsafe float ReadAdvances(Font font, Dictionary<int, float> table)
    {
        table.Clear();
        float fallback = Size * 0.5f;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            // The built-in font is 10 px high; scale its advances to the base size the layout assumes.
            table[glyph.Value] = advance * Size / font.BaseSize;
            if (glyph.Value == '?')
                fallback = table[glyph.Value];
        }
        return fallback;
    }

    static void Report(string text)
    {
        if (Runtime.HasCurrent)
            Runtime.Current.Log.Error(text);
        else
            Console.Error.WriteLine("[error] " + text);
    }

    void Unload()
    {
        if (regularOwned)
            Raylib.UnloadFont(Regular);
        if (boldOwned)
            Raylib.UnloadFont(Bold);
        regularOwned = boldOwned = false;
    }

    public void Dispose() => Unload();
}
