using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

public sealed class LineAndShadowTests
{
    [Fact]
    public void Line_StartsWithTwoPoints_AndRefusesAPointItDoesNotHave()
    {
        var host = new HeadlessHost();
        LineRenderer? line = null;
        host.Build(s => line = s.CreateObject("Web").AddComponent<LineRenderer>());
        Assert.Equal(2, line!.PositionCount);
        line.SetPosition(1, new Vector3(1, 2, 3));
        line.SetPosition(2, Vector3.One);
        Assert.Equal(new Vector3(1, 2, 3), line.GetPosition(1));
        Assert.Equal(2, line.PositionCount);
        Assert.Contains(host.Runtime.Log.Capture.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("line point 2"));
    }

    [Fact]
    public void Line_LocalPointsFollowTheObject()
    {
        var host = new HeadlessHost();
        LineRenderer? line = null;
        host.Build(s =>
        {
            var o = s.CreateObject("Web");
            o.Transform.Position = new Vector3(5, 0, 0);
            line = o.AddComponent<LineRenderer>(l => l.UseWorldSpace = false);
        });
        line!.SetPosition(1, new Vector3(0, 1, 0));
        Assert.Equal(new Vector3(5, 1, 0), line.GetWorldPosition(1));
        Assert.Equal(0.1f, line.WidthAt(0.5f), 4);
    }

    [Fact]
    public void Shadow_WithoutGroundQueries_SitsOffsetBelowTheRoot()
    {
        var host = new HeadlessHost();
        BlobShadow? shadow = null;
        host.Build(s =>
        {
            var root = s.CreateObject("Hero");
            root.Transform.Position = new Vector3(2, 3, 4);
            var hips = root.CreateChild("Hips");
            hips.Transform.LocalPosition = new Vector3(0.5f, 1, 0);
            shadow = hips.AddComponent<BlobShadow>(b => { b.Offset = 0.1f; b.Opacity = 0.7f; });
        });
        host.Frame();
        Assert.Equal(new Vector3(2.5f, 2.9f, 4), shadow!.GroundPoint);
        Assert.Equal(0.7f, shadow.Strength, 4);
    }

    [Fact]
    public void Registry_TracksEnabledRenderersOnly()
    {
        var host = new HeadlessHost();
        SceneObject? a = null;
        host.Build(s =>
        {
            a = TestScenes.Box(s, "A", Vector3.Zero, Vector3.One, new Material("M", Color.White));
            TestScenes.Box(s, "B", Vector3.Zero, Vector3.One, new Material("M", Color.White));
        });
        var registry = RenderRegistry.For(host.Runtime);
        var removed = new List<MeshRenderer>();
        registry.MeshRendererRemoved += removed.Add;
        Assert.Equal(2, registry.MeshRenderers.Count);
        a!.SetActive(false);
        Assert.Single(registry.MeshRenderers);
        Assert.Single(removed);
        a.SetActive(true);
        Assert.Equal(2, registry.MeshRenderers.Count);
        SceneObject.Destroy(a);
        host.Frame();
        Assert.Single(registry.MeshRenderers);
        Assert.Equal("B", registry.MeshRenderers[0].Owner.Name);
    }
}
