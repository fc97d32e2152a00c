using System.Numerics;
using HeroCity.Desktop.Rendering;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>The CPU depth buffer that leaves out what buildings hide: it may keep a hidden box, never drop a visible one.</summary>
public sealed class OcclusionBufferTests
{
    // Eye at the origin looking down +Z, 16:9, as the game's cameras.
    static OcclusionBuffer Looking(params Aabb[] occluders)
    {
        var view = new ViewMatrices(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.3f, 1000f);
        var buffer = new OcclusionBuffer();
        buffer.Begin(view.ViewProjection, view.Near);
        foreach (var o in occluders)
            buffer.AddOccluder(o);
        return buffer;
    }

    static Aabb Box(float x, float y, float z, float sx, float sy, float sz) =>
        Aabb.FromCenterSize(new Vector3(x, y, z), new Vector3(sx, sy, sz));

    // A wall 20 m wide and 10 m high, 20 m ahead: it hides the middle of the view.
    static readonly Aabb Wall = Box(0, 0, 20, 20, 10, 2);

    public static TheoryData<string, Aabb, bool> Cases => new()
    {
        { "a box right behind the wall", Box(0, 0, 40, 4, 4, 4), true },
        { "a big block far behind it", Box(0, 0, 200, 60, 20, 60), true },
        { "a box in front of it", Box(0, 0, 10, 2, 2, 2), false },
        { "a box straddling its depth", Box(0, 0, 20, 2, 2, 6), false },
        { "a box peeking past its edge", Box(21.5f, 0, 40, 2, 2, 2), false },
        { "a box taller than it", Box(0, 24, 80, 4, 24, 4), false },
        { "a box around the eye", Box(0, 0, 0, 4, 4, 4), false },
        { "a box reaching behind the eye", Box(0, 0, 10, 2, 2, 40), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BehindAWall(string what, Aabb box, bool hidden)
    {
        Assert.True(hidden == Looking(Wall).IsHidden(box), $"{what} should {(hidden ? "" : "not ")}be hidden");
    }

    [Fact]
    public void AGapBetweenTwoWalls_ThinnerThanACell_StillShowsWhatIsBehindIt()
    {
        // A 0.1 m slit at 20 m is well under one cell (about 0.18 m there) wide.
        var left = new Aabb(new Vector3(-30, -15, 19), new Vector3(-0.05f, 15, 21));
        var right = new Aabb(new Vector3(0.05f, -15, 19), new Vector3(30, 15, 21));
        var buffer = Looking(left, right);
        Assert.False(buffer.IsHidden(Box(0, 0, 100, 1, 1, 1)), "a box seen through the slit was hidden");
        Assert.True(buffer.IsHidden(Box(-10, 0, 100, 1, 1, 1)), "a box behind the left wall was drawn");
    }

    [Fact]
    public void NothingIsHidden_WithoutOccluders_OrBehindOneThatReachesBehindTheEye()
    {
        Assert.False(Looking().IsHidden(Box(0, 0, 40, 1, 1, 1)));
        // The eye stands inside this building's footprint: it is left out rather than guessed at.
        Assert.False(Looking(Box(0, 0, 10, 40, 30, 30)).IsHidden(Box(0, 0, 60, 1, 1, 1)));
    }
}
