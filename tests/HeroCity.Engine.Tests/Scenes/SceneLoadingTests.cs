/*
 * Checks how scenes from a SceneCatalog are loaded, by name or by build position, at once or in
 * the background. HostWith registers builder iterators in a catalog and starts a host on it; a
 * requested load takes effect as frames run, so tests step the host before they look at the active
 * scene.
 */
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    static IEnumerable<float> SlowBuilder(Scene s)
    {
        for (int i = 1; i <= 4; i++)
        {
            s.CreateObject("part" + i);
            yield return i / 4f;
        }
    }

    static HeadlessHost HostWith(params (string name, int pos, SceneBuilder b)[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var (name, pos, b) in scenes)
            catalog.Add(name, pos, b);
        return new HeadlessHost(new RuntimeOptions { Catalog = catalog });
    }

    static IEnumerable<float> Plain(Scene s)
    {
        s.CreateObject("menu");
        // Makes the method an iterator that reports no progress; the object above is created only
        // once the loader enumerates it.
        yield break;
    }

    [Fact]
    public void BackgroundLoad_ReportsProgressUpTo09_ThenReplacesTheScene()
    {
        var host = HostWith(("Menu", 0, Plain), ("Big", 1, SlowBuilder));
        host.Load("Menu");
        var handle = host.Runtime.Loader.LoadInBackground("Big");
        var seen = new List<float>();
        while (!handle.IsDone)
        {
            seen.Add(handle.Progress);
            Assert.Equal("Menu", host.Runtime.ActiveScene.Name);
            host.Frame();
        }
        // The builder's 0.25, 0.5, 0.75 and 1 are scaled by 0.9, so 0.25 shows as 0.225. Progress
        // is read before each frame, hence the leading 0, and 0.9 is seen twice because the scene
        // changes one frame after the builder's last step.
        Assert.Equal(new[] { 0f, 0.225f, 0.45f, 0.675f, 0.9f, 0.9f }, seen.Select(p => MathF.Round(p, 3)));
        Assert.Equal("Big", host.Runtime.ActiveScene.Name);
        Assert.Null(host.Runtime.ActiveScene.FindByName("menu"));
        Assert.NotNull(host.Runtime.ActiveScene.FindByName("part4"));
    }

    [Fact]
    public void PersistentObjects_SurviveLoads_OthersAreDestroyed()
    {
        var host = HostWith(("A", 0, Plain), ("B", 1, Plain));
        host.Load("A");
        var keeper = host.Runtime.CreateObject("keeper");
        // The child is not marked itself; it must survive through its parent.
        keeper.CreateChild("part");
        var gone = host.Runtime.CreateObject("gone");
        SceneObject.MarkPersistent(keeper);
        host.Load("B");
        Assert.True(keeper.IsAlive);
        Assert.NotNull(SceneObject.Find("part"));
        Assert.False(gone.IsAlive);
        Assert.Equal("B", host.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void Scenes_LoadByBuildPosition_AndNamesAreExact()
    {
        var host = HostWith(("Harbour", 3, Plain), ("Docks", 0, Plain));
        // 3 is the position given to the catalog, not an index: Harbour was added first.
        host.Runtime.Loader.Load(3);
        host.Frame();
        Assert.Equal("Harbour", host.Runtime.ActiveScene.Name);
        Assert.Throws<ArgumentException>(() => host.Runtime.Loader.Load("HarBour"));
    }
}
