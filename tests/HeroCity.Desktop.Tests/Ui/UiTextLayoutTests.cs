/*
 * Checks where UiTextLayout breaks text and when it lays text out again, with fake metrics whose
 * equal 10 px glyphs turn each width limit into a whole number of characters. A test calls Update,
 * then reads Lines, whose entries are ranges into Codepoints.
 */
namespace HeroCity.Desktop.Tests.Ui;

public sealed class UiTextLayoutTests
{
    /// <summary>Every glyph 10 px wide at size 10, spaces too.</summary>
    sealed class FixedWidth : IGlyphMetrics
    {
        public readonly HashSet<int> Wanted = new();

        public int BaseSize => 10;

        public int Generation { get; set; } = 1;

        public float Advance(int codepoint, bool bold) => 10f;

        public void Want(int codepoint) => Wanted.Add(codepoint);
    }

    /// <summary>
    /// Start and Length count codepoints, not chars, so each codepoint becomes its own string
    /// before the line is joined.
    /// </summary>
    static string[] Lines(UiTextLayout layout) =>
        layout.Lines.Select(l => string.Concat(layout.Codepoints.Skip(l.Start).Take(l.Length).Select(char.ConvertFromUtf32))).ToArray();

    [Theory]
    [InlineData("hero city", 100f, new[] { "hero city" })]
    [InlineData("hero city", 60f, new[] { "hero", "city" })]
    [InlineData("the big city", 80f, new[] { "the big", "city" })]
    [InlineData("superheroes", 50f, new[] { "super", "heroe", "s" })]
    [InlineData("one\ntwo three", 500f, new[] { "one", "two three" })]
    [InlineData("a  b", 20f, new[] { "a", "b" })]
    [InlineData("", 100f, new[] { "" })]
    public void Wrap_BreaksAtTheLastSpaceThatFits(string text, float width, string[] expected)
    {
        var layout = new UiTextLayout();
        // At 60 px six glyphs fit, so "hero city" breaks after "hero". Spaces at the break belong
        // to neither line, which is why both spaces of "a  b" vanish.
        layout.Update(new FixedWidth(), text, 10f, width, wrapLines: true, boldFace: false);
        Assert.Equal(expected, Lines(layout));
        // The width covers just the glyphs kept on the line, without the spaces dropped at a
        // break.
        Assert.All(layout.Lines, l => Assert.Equal(l.Length * 10f, l.Width));
    }

    [Fact]
    public void Layout_IsKeptUntilSomethingChanges_AndAsksForEveryCharacter()
    {
        var metrics = new FixedWidth();
        var layout = new UiTextLayout();
        string text = "Zürich ★";
        Assert.True(layout.Update(metrics, text, 10f, 100f, true, false));
        Assert.False(layout.Update(metrics, text, 10f, 100f, true, false));
        Assert.True(layout.Update(metrics, text, 12f, 100f, true, false));
        // Text, size and width stay the same here; the new Generation alone makes the kept layout
        // stale.
        metrics.Generation++;
        Assert.True(layout.Update(metrics, text, 12f, 100f, true, false));
        Assert.Contains('★', metrics.Wanted);
        Assert.Contains('ü', metrics.Wanted);
    }

    [Fact]
    public void NoWrap_KeepsOneLinePerParagraph()
    {
        var layout = new UiTextLayout();
        layout.Update(new FixedWidth(), "a long line\nnext", 10f, 20f, wrapLines: false, boldFace: false);
        Assert.Equal(new[] { "a long line", "next" }, Lines(layout));
    }
}
