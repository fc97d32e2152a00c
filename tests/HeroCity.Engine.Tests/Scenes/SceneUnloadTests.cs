using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Scenes;

public sealed class SceneUnloadTests
{
    sealed class Ticker : Behaviour
    {
        public static int Destroyed;

        protected override void OnUpdate()
        {
        }

        protected override void OnDestroy() => Destroyed++;
    }

    // Wide parents (many children each) and many roots, each object with a per-frame behaviour: the shapes
    // where removing one entry at a time from a list made unloading quadratic.
    static IEnumerable<float> Crowd(Scene s, int objects)
    {
        int made = 0;
        while (made < objects)
        {
            var parent = s.CreateObject("block");
            parent.AddComponent<Ticker>();
            made++;
            for (int i = 0; i < 999 && made < objects; i++, made++)
                s.CreateObject("part", parent).AddComponent<Ticker>();
            for (int i = 0; i < 200 && made < objects; i++, made++)
                s.CreateObject("prop").AddComponent<Ticker>();
        }
        yield break;
    }

    [Fact]
    public void UnloadingAWideCrowd_DestroysEveryObjectOnce_AndLeavesNoUpdates()
    {
        // How the time grows with the size (linear, not quadratic) is the unload bench's figure.
        const int objects = 5_000;
        var catalog = new SceneCatalog().Add("Crowd", 0, s => Crowd(s, objects)).Add("Empty", 1, _ => []);
        var host = new HeadlessHost(new RuntimeOptions { Catalog = catalog });
        host.Load("Crowd");
        Assert.Equal(objects, host.Runtime.Lifecycle.Updates.Count);
        host.Runtime.Loader.Load("Empty");
        Ticker.Destroyed = 0;
        host.Frame();
        Assert.Equal(objects, Ticker.Destroyed);
        Assert.Equal(0, host.Runtime.Lifecycle.Updates.Count);
    }
}
