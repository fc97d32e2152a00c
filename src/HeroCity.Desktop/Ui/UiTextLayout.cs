namespace HeroCity.Desktop;

/// <summary>What text layout needs from a font: advances at the base size and a way to ask for missing characters.</summary>
internal interface IGlyphMetrics
{
    int BaseSize { get; }

    int Generation { get; }

    float Advance(int codepoint, bool bold);

    void Want(int codepoint);
}

/// <summary>
/// A text broken into lines for one font size and width, kept until the text, size, width, face or fonts change,
/// so drawing an unchanged text measures nothing.
/// </summary>
internal sealed class UiTextLayout
{
    public readonly record struct Line(int Start, int Length, float Width);

    readonly List<Line> lines = new();
    int[] codepoints = new int[64];
    string? source;
    float size;
    float maxWidth;
    bool wrap;
    bool bold;
    int generation = -1;
    int count;

    public int[] Codepoints => codepoints;

    public IReadOnlyList<Line> Lines => lines;

    /// <summary>Brings the lines up to date; true when they had to be measured again.</summary>
    public bool Update(IGlyphMetrics fonts, string text, float fontSize, float width, bool wrapLines, bool boldFace)
    {
        if (ReferenceEquals(text, source) && fontSize == size && width == maxWidth && wrapLines == wrap && boldFace == bold && generation == fonts.Generation)
            return false;
        if (!ReferenceEquals(text, source))
            Decode(fonts, text);
        source = text;
        size = fontSize;
        maxWidth = width;
        wrap = wrapLines;
        bold = boldFace;
        generation = fonts.Generation;
        Break(fonts);
        return true;
    }

    void Decode(IGlyphMetrics fonts, string text)
    {
        count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\r')
                continue;
            if (count == codepoints.Length)
                Array.Resize(ref codepoints, codepoints.Length * 2);
            codepoints[count++] = rune.Value;
            if (rune.Value != '\n')
                fonts.Want(rune.Value);
        }
    }

    // Greedy word wrap: break at the last space that fits, or inside a word longer than the line.
    void Break(IGlyphMetrics fonts)
    {
        lines.Clear();
        float scale = size / fonts.BaseSize;
        bool wrapping = wrap && maxWidth > 0;
        int start = 0;
        float width = 0;
        int lastSpace = -1;
        for (int i = 0; i < count; i++)
        {
            int cp = codepoints[i];
            if (cp == '\n')
            {
                AddLine(fonts, start, i, scale);
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            float advance = fonts.Advance(cp, bold) * scale;
            if (wrapping && i > start && width + advance > maxWidth)
            {
                if (cp == ' ')
                {
                    AddLine(fonts, start, i, scale);
                    start = i + 1;
                    width = 0;
                    lastSpace = -1;
                    continue;
                }
                if (lastSpace >= start)
                {
                    AddLine(fonts, start, lastSpace, scale);
                    start = lastSpace + 1;
                    width = Measure(fonts, start, i, scale);
                }
                else
                {
                    AddLine(fonts, start, i, scale);
                    start = i;
                    width = 0;
                }
                lastSpace = -1;
            }
            if (cp == ' ')
                lastSpace = i;
            width += advance;
        }
        AddLine(fonts, start, count, scale);
    }

    void AddLine(IGlyphMetrics fonts, int start, int end, float scale)
    {
        while (end > start && codepoints[end - 1] == ' ')
            end--;
        lines.Add(new Line(start, end - start, Measure(fonts, start, end, scale)));
    }

    float Measure(IGlyphMetrics fonts, int start, int end, float scale)
    {
        float w = 0;
        for (int i = start; i < end; i++)
            w += fonts.Advance(codepoints[i], bold) * scale;
        return w;
    }
}
