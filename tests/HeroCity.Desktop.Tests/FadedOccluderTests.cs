using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>What the camera marks as in the way of the hero is drawn see-through, merged or moving, and the rest of its chunk as before.</summary>
[Collection(WindowCollection.Name)]
public sealed class FadedOccluderTests
{
    static readonly Material Leaves = new("Leaves", Color.Hex("#20C020"));
    static readonly Material Suit = new("Suit", Color.Hex("#E02020"));

    /// <summary>A red hero behind a row of three green posts merged into one chunk (the middle one moving with <paramref name="movingMiddle"/>).</summary>
    static WindowFixture Street(bool markMiddle, bool movingMiddle = false)
    {
        var w = new WindowFixture(s =>
        {
            // Off the world's origin, so the posts share one merge cell.
            TestScenes.CameraAndLight(s, new Color(0.6f, 0.6f, 0.6f)).Transform.Position = new Vector3(20, 0, -5);
            TestScenes.Box(s, "Hero", new Vector3(20, 0, 4), new Vector3(1.2f, 3f, 0.5f), Suit);
            var xs = new[] { 18.4f, 20f, 21.6f };
            for (int i = 0; i < xs.Length; i++)
                TestScenes.Box(s, $"Post{i}", new Vector3(xs[i], 0, 1), new Vector3(1.2f, 3f, 0.3f), Leaves, isStatic: !(movingMiddle && i == 1));
        });
        // The camera's steering marks what is in the way each frame, once the scene is live; nothing clears it here.
        if (markMiddle)
            Camera.Main!.Occluders.Add(w.Runtime.ActiveScene.FindByName("Post1")!);
        return w;
    }

    static bool Reddish(Raylib_cs.Color c) => c.R > c.G + 40;

    static bool Greenish(Raylib_cs.Color c) => c.G > c.R + 40;

    [DisplayFact]
    public void AMarkedPost_ShowsTheHeroThroughIt_AndItsNeighboursStayOpaque()
    {
        foreach (bool moving in new[] { false, true })
            Check(moving);
    }

    static void Check(bool moving)
    {
        using (var plain = Street(markMiddle: false, movingMiddle: moving))
        {
            var shot = plain.Capture("unmarked");
            Assert.True(Greenish(shot.At(0.5f, 0.5f)), $"the middle post hides the hero: {shot}");
        }
        using var w = Street(markMiddle: true, movingMiddle: moving);
        var faded = w.Capture(moving ? "faded-moving" : "faded-merged");
        Assert.True(Reddish(faded.At(0.5f, 0.5f)), $"the hero shows through the marked post: {faded}");
        Assert.True(Greenish(faded.At(0.5f - 0.16f, 0.5f)) && Greenish(faded.At(0.5f + 0.16f, 0.5f)), $"the other posts are drawn as before: {faded}");
        var stats = w.Host.Renderer.Stats;
        Assert.Equal(1, stats.Transparent);
        // Merged, the chunk is drawn in the two ranges either side of the hole.
        Assert.Equal(moving ? 1 : 2, stats.Chunks);
    }
}
