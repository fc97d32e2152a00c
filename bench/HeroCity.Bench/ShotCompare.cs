/*
 * Measures how far two saved pictures differ and writes them next to each other for the eye to
 * judge. Compare loads both files, stops with a printed note if one is missing or their sizes
 * differ, then sums the red, green and blue differences pixel by pixel and prints the mean and the
 * share of changed pixels. From the same two images it composes a full side-by-side picture and a
 * second one of just the middles. Images and colour arrays are native memory, so each needs its
 * own unload call.
 */
using Raylib_cs;

namespace HeroCity.Bench;

/// <summary>Two pictures of one view: the mean colour difference in 8-bit steps, and both side by side in one file.</summary>
internal static class ShotCompare
{
    public static unsafe void Compare(string before, string after, string sideBySide)
    {
        if (!File.Exists(before) || !File.Exists(after))
        {
            Console.WriteLine($"   (compare: {before} or {after} is missing)");
            return;
        }
        var a = Raylib.LoadImage(before);
        var b = Raylib.LoadImage(after);
        try
        {
            // Equal sizes are a precondition for the rest: one index walks both colour arrays, and
            // both halves of the composed pictures are laid out from the first image's size.
            if (a.Width != b.Width || a.Height != b.Height)
            {
                Console.WriteLine($"   (compare: {before} and {after} differ in size)");
                return;
            }
            var ca = Raylib.LoadImageColors(a);
            var cb = Raylib.LoadImageColors(b);
            // The sum is a long because it outgrows an int on large pictures: 3840 x 2160 pixels
            // at up to 765 each come to about 6.3 billion.
            long sum = 0, changed = 0;
            int n = a.Width * a.Height;
            for (int i = 0; i < n; i++)
            {
                int d = Math.Abs(ca[i].R - cb[i].R) + Math.Abs(ca[i].G - cb[i].G) + Math.Abs(ca[i].B - cb[i].B);
                sum += d;
                // The difference adds up three channels, so 12 is an average of 4 a channel; a
                // single channel off by 13 counts as well. Alpha is ignored.
                if (d > 12)
                    changed++;
            }
            Raylib.UnloadImageColors(ca);
            Raylib.UnloadImageColors(cb);
            Console.WriteLine($"   {Path.GetFileName(after)}: mean difference {sum / (3.0 * n):0.00} / 255 a channel, {100.0 * changed / n:0.0}% of pixels changed by more than 4 a channel");
            var both = Raylib.GenImageColor(a.Width * 2, a.Height, Color.Black);
            Raylib.ImageDraw(ref both, a, new Rectangle(0, 0, a.Width, a.Height), new Rectangle(0, 0, a.Width, a.Height), Color.White);
            Raylib.ImageDraw(ref both, b, new Rectangle(0, 0, b.Width, b.Height), new Rectangle(a.Width, 0, b.Width, b.Height), Color.White);
            Raylib.ExportImage(both, sideBySide);
            Raylib.UnloadImage(both);
            // The middle of each at full size, where the hero stands in most views.
            var centre = new Rectangle(a.Width / 4, a.Height / 4, a.Width / 2, a.Height / 2);
            // Source and target rectangles have the same size, so nothing is scaled: from 1280 x
            // 720 each middle is 640 x 360, and the pair fills 1280 x 360.
            var middles = Raylib.GenImageColor(a.Width, a.Height / 2, Color.Black);
            Raylib.ImageDraw(ref middles, a, centre, new Rectangle(0, 0, a.Width / 2, a.Height / 2), Color.White);
            Raylib.ImageDraw(ref middles, b, centre, new Rectangle(a.Width / 2, 0, a.Width / 2, a.Height / 2), Color.White);
            // Only the last extension is replaced, so view.vs.png gives view.vs.middle.png beside
            // it.
            Raylib.ExportImage(middles, Path.ChangeExtension(sideBySide, ".middle.png"));
            Raylib.UnloadImage(middles);
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
