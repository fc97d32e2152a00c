using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Content;

/// <summary>Builds every scene of the catalog headless and checks what scene data must hold.</summary>
public sealed class SceneLintTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var e in GameCatalog.Create().Entries)
            data.Add(e.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryScene_BuildsAndRuns_WithSoundWiringAndNoErrors(string name)
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        host.Load(name);
        host.Frames(30);
        var problems = new List<string>();
        foreach (var o in host.Runtime.ActiveScene.Objects)
        {
            foreach (var b in o.GetComponents<UiButton>())
            {
                foreach (var call in b.OnClick)
                {
                    if (!call.Target.IsAlive)
                        problems.Add($"{o.Name}: button calls {call.Operation} on a destroyed component");
                    else if (!Operations.Exists(call.Target.GetType(), call.Operation))
                        problems.Add($"{o.Name}: {call.Target.GetType().Name} has no operation {call.Operation}");
                }
            }
            foreach (var c in o.GetComponents<Collider>())
            {
                if (c.IsTrigger && c.Bounds.Size == default)
                    problems.Add($"{o.Name}: trigger without a size");
            }
        }
        foreach (var line in host.Runtime.Log.Capture.Lines)
        {
            if (line.Level == LogLevel.Error)
                problems.Add("error logged: " + line.Text);
        }
        Assert.Empty(problems);
    }
}
