using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Scenes;

[Collection(MeasurementCollection.Name)]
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

    static double UnloadSeconds(int objects)
    {
        double best = double.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            var catalog = new SceneCatalog().Add("Crowd", 0, s => Crowd(s, objects)).Add("Empty", 1, _ => []);
            var host = new HeadlessHost(new RuntimeOptions { Catalog = catalog });
            host.Load("Crowd");
            host.Runtime.Loader.Load("Empty");
            Ticker.Destroyed = 0;
            double start = ThreadCpuClock.Now();
            host.Frame();
            best = Math.Min(best, ThreadCpuClock.Now() - start);
            Assert.Equal(objects, Ticker.Destroyed);
            Assert.Equal(0, host.Runtime.Lifecycle.Updates.Count);
        }
        return best;
    }

    [Fact]
    public void UnloadingEightTimesTheObjects_TakesAboutEightTimesAsLong()
    {
        // A ratio of two sizes in the thread's own processor time, not a speed target: linear work gives about 8, quadratic about 64.
        UnloadSeconds(2_000);
        double small = UnloadSeconds(5_000);
        double large = UnloadSeconds(40_000);
        Assert.True(large / small < 24, $"5,000 objects unload in {small * 1000:F1} ms, 40,000 in {large * 1000:F1} ms");
    }
}
