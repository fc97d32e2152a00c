using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Core;

public sealed class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        public static readonly List<string> Calls = new();
        public string Label = "";

        protected override void OnCreate() => Calls.Add(Label + ".create");
        protected override void OnEnable() => Calls.Add(Label + ".enable");
        protected override void OnStart() => Calls.Add(Label + ".start");
        protected override void OnUpdate() => Calls.Add(Label + ".update");
        protected override void OnDisable() => Calls.Add(Label + ".disable");
        protected override void OnDestroy() => Calls.Add(Label + ".destroy");
    }

    [Fact]
    public void Start_ComesAfterEveryCreateOfTheScene()
    {
        Recorder.Calls.Clear();
        var host = new HeadlessHost();
        host.Build(s =>
        {
            s.CreateObject("a").AddComponent<Recorder>(r => r.Label = "a");
            s.CreateObject("b").AddComponent<Recorder>(r => r.Label = "b");
        });
        host.Frame();
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start", "a.update", "b.update" }, Recorder.Calls);
    }

    [Fact]
    public void Destroy_IsDeferredToTheEndOfTheFrame()
    {
        Recorder.Calls.Clear();
        var host = new HeadlessHost();
        var scene = host.Build(s => s.CreateObject("a").AddComponent<Recorder>(r => r.Label = "a"));
        var a = scene.FindByName("a")!;
        SceneObject.Destroy(a);
        Assert.True(a.IsAlive);
        host.Frame();
        Assert.False(a.IsAlive);
        Assert.False((bool)a);
        Assert.Contains("a.destroy", Recorder.Calls);
    }
}
