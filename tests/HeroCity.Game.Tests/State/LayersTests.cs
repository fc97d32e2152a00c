/*
 * Checks that Layers maps ten layer numbers to their names and back, and that unmatched input
 * gives -1 or an empty string.
 */
namespace HeroCity.Game.Tests.State;

public sealed class LayersTests
{
    [Theory]
    [InlineData(0, "Default")]
    [InlineData(2, "IgnoreRaycast")]
    [InlineData(5, "UI")]
    [InlineData(8, "Player")]
    [InlineData(9, "Enemy")]
    [InlineData(10, "Vehicle")]
    [InlineData(11, "Civilian")]
    [InlineData(12, "Effects")]
    [InlineData(13, "Ground")]
    [InlineData(14, "Buildings")]
    public void Names_RoundTrip(int layer, string name)
    {
        Assert.Equal(name, Layers.NameOf(layer));
        Assert.Equal(layer, Layers.FromName(name));
    }

    [Fact]
    public void UnknownNames_AndNumbersOutOfRange_HaveNoLayer()
    {
        // Lookup is case-sensitive: "Player" is layer 8, but "player" finds nothing.
        Assert.Equal(-1, Layers.FromName("player"));
        Assert.Equal(-1, Layers.FromName(""));
        Assert.Equal("", Layers.NameOf(40));
        // 3 is a number between named layers, so gaps answer like out-of-range numbers.
        Assert.Equal("", Layers.NameOf(3));
    }
}
