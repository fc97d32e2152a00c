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
        report.HeadlessFrames("banner and badges", host);

        AdKit.Settings.RewardedLength = 1e6f;
        AdKit.Network(AdNetwork.AdMob).RewardedReady = true;
        ads.ShowRewardedAd();
        host.Frames(60);
        report.HeadlessFrames("rewarded card on screen", host);
    }
}
