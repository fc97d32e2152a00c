/*
 * Checks path finding on the navigation grid of scenes built in a headless host. Live builds a
 * scene and hands back its NavigationWorld; tests that also need the log or a later change to the
 * scene keep the host themselves. FindPath fills a list that the caller owns, and the tests then
 * look at its ends, its length and whether it keeps clear of obstacles. The ground, the block and
 * the geometry helpers come from NavFixture.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Navigation.NavFixture;

namespace HeroCity.Engine.Tests.Navigation;

/// <summary>
/// RepeatedPathQueries_AllocateNothing reads the thread's allocation counter, so the whole class
/// has to run with no other tests beside it.
/// </summary>
[Collection(MeasurementCollection.Name)]
public sealed class PathfindingTests
{
    static NavigationWorld Live(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Build(build);
        return host.Runtime.Navigation;
    }

    [Theory]
    [InlineData(-10f, 0f, 10f, 0f)]
    [InlineData(-10f, -1f, 10f, 1.5f)]
    [InlineData(-8f, -8f, 8f, 8f)]
    [InlineData(0f, -12f, 0.3f, 12f)]
    public void Path_GoesAroundTheBlock_AndIsShorterThanTheCellPath(float x0, float z0, float x1, float z1)
    {
        var nav = Live(GroundAndBlock);
        var from = new Vector3(x0, 0, z0);
        var to = new Vector3(x1, 0, z1);
        var path = new List<Vector3>();
        var cells = new List<Vector3>();

        Assert.True(nav.FindPath(from, to, path));
        // The unsmoothed path between the same ends is the yardstick for the length check below.
        Assert.True(nav.FindCellPath(from, to, cells));

        Assert.Equal(from, path[0]);
        Assert.Equal(to, path[^1]);
        foreach (var p in Samples(path))
        {
            // The block test is plain geometry and the next one asks the grid, so a grid with a
            // wrong idea of the block cannot vouch for its own path.
            Assert.False(InsideInflatedBlock(p), $"path point {p} is inside the block");
            Assert.True(nav.IsWalkable(p), $"path point {p} is not walkable");
        }
        Assert.All(cells, c => Assert.False(InsideInflatedBlock(c)));
        Assert.True(FlatLength(path) < FlatLength(cells) - 0.1f, $"smoothed {FlatLength(path)} vs cells {FlatLength(cells)}");
        // Four points are the start, the goal and at most two corners between them.
        Assert.True(path.Count <= 4, $"a detour around one block needs few corners, got {path.Count}");
    }

    [Fact]
    public void GoalInsideTheBlock_SnapsToTheNearestWalkableCell()
    {
        var nav = Live(GroundAndBlock);
        var path = new List<Vector3>();
        var goal = new Vector3(2.5f, 0, 0.2f);

        // Makes sure the goal really is blocked; otherwise the path would simply end there and no
        // snapping would be tested.
        Assert.False(nav.IsWalkable(goal));
        Assert.True(nav.FindPath(new Vector3(-10, 0, 0), goal, path));

        var end = path[^1];
        Assert.True(nav.IsWalkable(end));
        Assert.False(InsideInflatedBlock(end));
        // Nearest side: the +X face, one clearance and at most one cell beyond it.
        Assert.InRange(end.X, 3.4f, 3.4f + NavigationWorld.CellSize + 0.01f);
        Assert.InRange(end.Z, -0.5f, 0.75f);
        // Only X and Z move to the cell; the height stays that of the goal asked for. FindPath and
        // NearestWalkable have to agree on the cell.
        Assert.Equal(new Vector3(end.X, goal.Y, end.Z), nav.NearestWalkable(goal));
        foreach (var p in Samples(path))
            Assert.False(InsideInflatedBlock(p));
    }

    [Fact]
    public void StartInsideTheBlock_LeavesByTheNearestWalkableCell()
    {
        var nav = Live(GroundAndBlock);
        var path = new List<Vector3>();
        var start = new Vector3(0.2f, 0, 2.8f);

        Assert.True(nav.FindPath(start, new Vector3(0, 0, 12), path));

        // The path still begins at the blocked start itself, and its second point is the first
        // walkable one.
        Assert.Equal(start, path[0]);
        Assert.True(nav.IsWalkable(path[1]));
        Assert.True(path[1].Z > 3.4f && path[1].Z < 4f, $"left by {path[1]}");
        // The first point is left out because the leg from it has to cross the blocked ground.
        foreach (var p in Samples(path.Skip(1).ToList()))
            Assert.False(InsideInflatedBlock(p));
    }

    [Fact]
    public void GoalInAWalledOffYard_HasNoPath()
    {
        var nav = Live(s =>
        {
            // The four walls overlap at the corners: north covers X 5 to 15 at Z 4.5 to 5.5, and
            // west covers X 4.5 to 5.5 up to Z 5. A gap there would let a path in.
            Ground(s);
            Block(s, new Vector3(10, 1, 5), new Vector3(10, 2, 1), "north");
            Block(s, new Vector3(10, 1, -5), new Vector3(10, 2, 1), "south");
            Block(s, new Vector3(5, 1, 0), new Vector3(1, 2, 10), "west");
            Block(s, new Vector3(15, 1, 0), new Vector3(1, 2, 10), "east");
        });
        // Starts with an entry in the list, so the empty list at the end shows that a failed
        // search clears old points.
        var path = new List<Vector3> { Vector3.One };

        // The yard's middle is walkable, so the search fails because the goal cannot be reached
        // and not because it is blocked.
        Assert.True(nav.IsWalkable(new Vector3(10, 0, 0)));
        Assert.False(nav.FindPath(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), path));
        Assert.Empty(path);
    }

    [Fact]
    public void OpenWorld_WithoutGroundOrObstacles_IsOneStraightLeg()
    {
        var nav = Live(s => s.CreateObject("empty"));
        var path = new List<Vector3>();

        Assert.True(nav.FindPath(new Vector3(-100, 0, 3), new Vector3(250, 1, -40), path));

        // Both ends come back exactly, with their different heights and no points between,
        // although no grid content marks the area as ground.
        Assert.Equal(new[] { new Vector3(-100, 0, 3), new Vector3(250, 1, -40) }, path);
        Assert.True(nav.IsWalkable(new Vector3(1e4f, 0, 0)));
    }

    [Fact]
    public void Rebuild_TakesInAnObstacleAddedAfterTheSceneWentLive()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s => Ground(s));
        var nav = host.Runtime.Navigation;
        Assert.True(nav.IsWalkable(new Vector3(5, 0, 5)));

        // The box covers 4 to 6 on X and Z. It blocks (5, 5) once the grid is rebuilt and leaves
        // (5, 7), a metre past its face, open.
        Block(scene, new Vector3(5, 1, 5), new Vector3(2, 2, 2));
        nav.Rebuild();

        Assert.False(nav.IsWalkable(new Vector3(5, 0, 5)));
        Assert.True(nav.IsWalkable(new Vector3(5, 0, 7)));
    }

    [Fact]
    public void OversizedGround_IsClippedAroundTheObstacles()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            Ground(s, 4000f);
            Block(s, new Vector3(100, 1, 100), new Vector3(4, 2, 4));
        });
        var nav = host.Runtime.Navigation;

        // Widened to long before multiplying, so an oversized grid cannot overflow int and slip
        // under the limit.
        Assert.InRange((long)nav.GridWidth * nav.GridHeight, 1, NavigationWorld.MaxCells);
        Assert.False(nav.IsWalkable(new Vector3(100, 0, 100)));
        // The box ends at Z 102, so this point lies 4 beyond it and must still be on the clipped
        // grid.
        Assert.True(nav.IsWalkable(new Vector3(100, 0, 106)));
        Assert.True(host.Runtime.Log.Capture.Contains("larger than the grid allows"));
    }

    [Fact]
    public void PointsThatAreNotNumbers_AreRefusedWithALogLine()
    {
        var host = new HeadlessHost();
        host.Build(GroundAndBlock);
        var nav = host.Runtime.Navigation;
        var path = new List<Vector3>();

        // NaN compares false with everything, so range checks alone may not catch it; the query
        // has to refuse it and leave the list empty.
        Assert.False(nav.FindPath(new Vector3(float.NaN, 0, 0), Vector3.Zero, path));
        Assert.Empty(path);
        Assert.True(host.Runtime.Log.Capture.Contains("not a number"));
    }

    [Fact]
    public void RepeatedPathQueries_AllocateNothing()
    {
        var nav = Live(GroundAndBlock);
        var path = new List<Vector3>();
        var from = new Vector3(-10, 0, 0.3f);
        var to = new Vector3(10, 0, -0.2f);
        // Both queries run once before the count, so that first-time work and the growth of the
        // list are not measured. The second one covers the snapping of a blocked goal.
        nav.FindPath(from, to, path);
        nav.FindPath(from, new Vector3(2.5f, 0, 0.2f), path);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            nav.FindPath(from, to, path);
            nav.FindPath(from, new Vector3(2.5f, 0, 0.2f), path);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
