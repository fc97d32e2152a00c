/*
 * Makes one listener throw in each of four kits and checks what reaches the log. Every case shares
 * one host and the same throwing method; the switch picks which notification to trigger and, for
 * most, also checks that the kit finished its own work. The closing assertions then apply to all
 * four cases.
 */
using HeroCity.Engine;
using HeroCity.Game.Services;
using HeroCity.Kits.Ads;
using HeroCity.Kits.Analytics;
using HeroCity.Kits.BannerAds;
using HeroCity.Kits.Rewards;

namespace HeroCity.Game.Tests.Services;

/// <summary>A listener that throws inside a kit's notification is reported with its stack trace, and the kit goes on.</summary>
public sealed class ListenerFailureTests
{
    sealed class Probe : Behaviour
    {
    }

    static void Boom() => throw new InvalidOperationException("listener broke");

    /// <summary>
    /// The first value selects the switch case, the second is the text the log entry must open
    /// with. "Probe/Probe" matches the object name and component type built below.
    /// </summary>
    public static TheoryData<string, string> Listeners() => new()
    {
        { "banner loaded", "BannerAdClient: a listener failed" },
        { "ad kit ready", "AdKit: a listener failed" },
        { "daily claim", "DailyRewards: a claim listener failed" },
        { "service check answer", "Probe/Probe: the service check's answer failed" },
    };

    [Theory]
    [MemberData(nameof(Listeners))]
    public void AFailingListener_IsLoggedWithWhereItFailed_AndItsStackTrace(string listener, string where)
    {
        var host = new HeadlessHost();
        Probe probe = null!;
        DailyRewards daily = null!;
        host.Build(s =>
        {
            probe = s.CreateObject("Probe").AddComponent<Probe>();
            daily = s.CreateObject("DailyRewards").AddComponent<DailyRewards>(d => d.rewards = new List<Reward> { new(), new() });
        });

        switch (listener)
        {
            case "banner loaded":
                var view = new BannerView("unit", AdSize.Banner, AdPosition.Top);
                view.OnAdLoaded += (_, _) => Boom();
                view.LoadAd(new AdRequest.Builder().Build());
                // Runs just past the load latency so that the loaded event fires; the banner must
                // be visible although its listener threw.
                host.RunFor(BannerAdClient.LoadLatency + 0.1f);
                Assert.True(view.IsVisible);
                break;
            case "ad kit ready":
                AdKit.KitReady += Boom;
                AdKit.Initialize();
                host.Frame();
                break;
            case "daily claim":
                daily.PrizeClaimed += _ => Boom();
                // The claim still returns day 1, so the exception did not escape into the caller.
                Assert.Equal(1, daily.ClaimPrize());
                break;
            case "service check answer":
                ServiceCheck.Begin(probe, _ => Boom());
                // The pending count must drop to zero even though the answer callback throws.
                Assert.True(host.RunUntil(() => ServiceApp.DefaultInstance.PendingChecks == 0, 3600f));
                break;
        }

        var errors = host.Runtime.Log.Capture.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // Single also fails on a second error, so a failure may be reported only once.
        var line = Assert.Single(errors);
        Assert.StartsWith($"{where}: InvalidOperationException: listener broke\n", line, StringComparison.Ordinal);
        // Finding the throwing method's name shows that the trace reaches back to the throw
        // itself, not just to the place that caught it.
        Assert.Contains($"{nameof(ListenerFailureTests)}.{nameof(Boom)}", line, StringComparison.Ordinal);
    }
}
