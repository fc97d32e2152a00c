/*
 * Checks that ClockText joins minutes and seconds with a colon, without padding or carrying: 3 and
 * 60 read "3:60".
 */
namespace HeroCity.Game.Tests.State;

public sealed class ClockTextTests
{
    [Theory]
    [InlineData(4, 59, "4:59")]
    [InlineData(0, 1, "0:1")]
    [InlineData(3, 60, "3:60")]
    [InlineData(0, 0, "0:0")]
    [InlineData(75, 5, "75:5")]
    [InlineData(-1, 10, "-1:10")]
    public void ReadsAsTheCountDownWritesIt(int minutes, int seconds, string expected)
    {
        Assert.Equal(expected, ClockText.Of(minutes, seconds));
        Assert.Equal(expected, ClockText.Of((float)minutes, seconds));
    }

    [Fact]
    public void FractionsShowAsWritten_AndWholeValuesAreMadeOnce()
    {
        Assert.Equal("0:30.5", ClockText.Of(0f, 30.5f));
        // Compares references, not just text: int and float calls with equal whole values must
        // return one shared string.
        Assert.Same(ClockText.Of(2, 15), ClockText.Of(2f, 15f));
    }
}
