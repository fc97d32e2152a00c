using System.Diagnostics;
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>Headless frames per second of the bare engine: an empty scene, and 5,000 objects each with an updating behaviour.</summary>
public sealed class CoreBench : IBenchScenario
{
    public string Name => "core";

    sealed class Spinner : Behaviour
    {
        protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY, 90f * Time.DeltaTime);
    }

    public void Run(BenchReport report)
    {
        Measure(report, "empty scene", _ => { });
        Measure(report, "5,000 updating objects", s =>
        {
            for (int i = 0; i < 5000; i++)
                s.CreateObject("o" + i).AddComponent<Spinner>();
        });
    }

    static void Measure(BenchReport report, string label, Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Build(build);
        host.Frames(600);
        report.HeadlessFrames(label, host);
    }
}
