/*
 * Compares the icon set with a fixed list of names, then measures how much of each icon's texture
 * is painted.
 */
using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Content;

public sealed class GameIconsTests
{
    [Fact]
    public void EveryIcon_IsPaintedWithSomeInkButNotAll()
    {
        string[] names =
        {
            "pause", "play", "home", "restart", "next", "close", "lock", "fist", "kick", "shield", "web", "magic",
            "bolt", "target", "star", "coin", "sound", "music", "gear", "share", "info", "check", "arrow-left", "arrow-right",
        };
        Assert.Equal(names.Order(StringComparer.Ordinal), GameIcons.Names.Order(StringComparer.Ordinal));
        foreach (var name in names)
        {
            var px = GameIcons.Get(name).Texture.Pixels;
            long ink = 0;
            // Sums the fourth byte of each four-byte pixel; one pixel at 255 among four gives 255
            // / (255 * 4) = 0.25 coverage.
            for (int i = 3; i < px.Length; i += 4)
                ink += px[i];
            float c = ink / (255f * (px.Length / 4));
            Assert.True(c is > 0.05f and < 0.8f, $"{name}: coverage {c}");
        }
        // Asking twice must return the same object, not a repainted copy.
        Assert.Same(GameIcons.Get("star"), GameIcons.Get("star"));
    }
}
