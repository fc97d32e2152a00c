using System.Diagnostics;
using System.Numerics;
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Game;
using HeroCity.Kits.Ads;

namespace HeroCity.Bench;

/// <summary>
/// What the services cost a frame: the menu's ad manager with its top banner and the reward buttons' badges, then
/// the same with a rewarded card on screen (its progress bar moves every frame).
/// </summary>
public sealed class ServicesBench : IBenchScenario
{
    public string Name => "services";

    public void Run(BenchReport report)
    {
        var host = new HeadlessHost();
        AdsManager ads = null!;
        host.Build(s =>
        {
            ads = ServiceObjects.AddAll(s);
            var (daily, timed) = RewardObjects.AddRewards(s);
            var canvas = UiFactory.Canvas(s);
            RewardObjects.DailyButton(canvas, daily, UiFactory.Left, new Vector2(150, 0));
            RewardObjects.TimedButton(canvas, timed, UiFactory.Left, new Vector2(150, -200));
        });
        host.RunFor(3f);
        Measure(report, host, "banner and badges");

        AdKit.Settings.RewardedLength = 1e6f;
        AdKit.Network(AdNetwork.AdMob).RewardedReady = true;
        ads.ShowRewardedAd();
        host.Frames(60);
        Measure(report, host, "rewarded card on screen");
    }

    static void Measure(BenchReport report, HeadlessHost host, string label)
    {
        const int frames = 6000;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        host.Frames(frames);
        double s = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        report.Figure($"{label}: headless frames per second", frames / s, "fps");
        report.Figure($"{label}: allocated per steady frame", (double)bytes / frames, "bytes");
    }
}
