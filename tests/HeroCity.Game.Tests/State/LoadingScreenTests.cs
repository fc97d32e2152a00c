/*
 * Runs the two loading scenes headless: one shows the progress of a background load as a bar and a
 * percentage, the other goes on to the missions. The target scenes are built by Steps, whose
 * yielded points spread the load over several frames so that progress can be watched.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.State;

public sealed class LoadingScreenTests
{
    /// <summary>
    /// As an iterator it runs only when the loader asks for the next point, so the object is
    /// created on the first step and not when Steps is called.
    /// </summary>
    static IEnumerable<float> Steps(Scene s, params float[] points)
    {
        s.CreateObject("PlayScene");
        foreach (var p in points)
            yield return p;
    }

    [Fact]
    public void ReadOut_FollowsTheBackgroundLoad()
    {
        var host = new HeadlessHost();
        // Builder steps 0.5 and 1 report load progress 0.45 and 0.9.
        host.Runtime.Catalog.Add(SceneNames.Gameplay, 3, s => Steps(s, 0.5f, 1f));
        UiImage bar = null!;
        UiText text = null!;
        host.Build(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            bar = s.CreateObject("LoadingBar", canvas).AddComponent<UiImage>(i => i.FillMethod = FillMethod.Horizontal);
            text = s.CreateObject("LoadingProgress", canvas).AddComponent<UiText>();
            s.CreateObject("Loader").AddComponent<LoadingScriptHandler>(l =>
            {
                l.LoadingBar = bar;
                l.LoadingProgress = text;
            });
        }, SceneNames.Loading);

        var seen = new List<(string Text, float Fill)>();
        // Ten frames is the ceiling, so a load that never finishes fails the scene name assert
        // below instead of looping forever.
        for (int i = 0; i < 10 && host.Scene.Name == SceneNames.Loading; i++)
        {
            host.Frame();
            seen.Add((text.Text, bar.FillAmount));
        }

        Assert.Equal(SceneNames.Gameplay, host.Scene.Name);
        Assert.Equal(("0%", 0f), seen[0]);
        // The read-out is progress divided by 0.9: a reported 0.45 shows as 50%, and 0.9 as 100%.
        Assert.Equal(("50%", 0.5f), seen[1]);
        Assert.Equal(("100%", 1f), seen[2]);
        Assert.All(seen.Skip(2), r => Assert.Equal(("100%", 1f), r));
    }

    [Fact]
    public void MissionsLoading_BringsUpBuildPositionOne()
    {
        var host = new HeadlessHost();
        host.Runtime.Catalog.Add(SceneNames.Missions, 1, s => Steps(s, 0.3f, 0.6f));
        host.Build(s => s.CreateObject("Loader").AddComponent<AsynchLoading>(), SceneNames.MissionsLoading);

        // The last point is 0.6, so the load must complete when the builder ends, without a point
        // of 1 being reported.
        Assert.True(host.RunUntil(() => host.Scene.Name == SceneNames.Missions, 1f));
    }
}
