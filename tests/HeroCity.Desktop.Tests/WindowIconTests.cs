/*
 * Walks up from the test output folder to the one holding packaging/herocity.png, decodes that
 * file through Raylib and compares it, channel by channel, with the pixels WindowIcon.Paint
 * returns.
 */
using HeroCity.Desktop.Hosting;
using Raylib_cs;

namespace HeroCity.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowIconTests
{
    /// <summary>The icon the packaging ships is the one the window shows (repaint it with the code when the design changes).</summary>
    [Fact]
    public unsafe void PackagedIcon_IsTheWindowsIcon()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Past the drive's root Parent is null, which ends the loop and leaves the assert below to
        // fail.
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "packaging", "herocity.png")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        var image = Raylib.LoadImage(Path.Combine(dir.FullName, "packaging", "herocity.png"));
        try
        {
            Assert.Equal((WindowIcon.Size, WindowIcon.Size), (image.Width, image.Height));
            var colours = Raylib.LoadImageColors(image);
            var painted = WindowIcon.Paint();
            int differ = 0;
            for (int i = 0; i < WindowIcon.Size * WindowIcon.Size; i++)
            {
                var c = colours[i];
                // Paint's result has four bytes a pixel, so pixel 10 is compared with painted[40]
                // to painted[43].
                if (c.R != painted[i * 4] || c.G != painted[i * 4 + 1] || c.B != painted[i * 4 + 2] || c.A != painted[i * 4 + 3])
                    differ++;
            }
            Raylib.UnloadImageColors(colours);
            Assert.Equal(0, differ);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
