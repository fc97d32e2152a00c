/*
 * Builds a test screen whose buttons call the ad manager by method name, open the two reward
 * panels and send a test message. The services and rewards are created first because the buttons
 * are wired to those very instances. The backdrop and canvas follow, then the ad grid, the reward
 * buttons and a coin readout.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>
/// A screen of buttons for every ad placement and both reward panels, over the menu backdrop: for trying the
/// services by hand and for the input scripts that check them. Reached with --scene AdsTest.
/// </summary>
public static class AdsTestScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("GameManager").AddComponent<GameManager>();
        Sounds.SceneClips.AddHolder(scene);
        var ads = ServiceObjects.AddAll(scene);
        var (daily, timed) = RewardObjects.AddRewards(scene);
        MenuBackdrop.Build(scene);

        var canvas = Canvas(scene);
        Image(canvas, "AdsTestBand", Center, new Vector2(1300, 640), new Vector2(0, -40), Palette.Backdrop, UiSprites.Panel);
        Text(canvas, "AdsTestTitle", "ADS AND REWARDS", Center, new Vector2(1200, 90), new Vector2(0, 210), 64, color: Palette.TitleGold, bold: true);
        // Each string serves three times: as the button's object name, its caption and the method
        // name given to Wire. Using nameof keeps all three in step when a method is renamed.
        string[] placements =
        {
            nameof(AdsManager.ShowInterstitialAd), nameof(AdsManager.ShowRewardedAd), nameof(AdsManager.ShowAdmobBanner),
            nameof(AdsManager.FacebookBanner), nameof(AdsManager.ShowNativeBanner), nameof(AdsManager.HideNativeBanner),
            nameof(AdsManager.HideBanner), nameof(AdsManager.ShowFB_Interstital),
        };
        for (int i = 0; i < placements.Length; i++)
        {
            // Two columns filled row by row, 580 apart across and 110 down. Index 5 gives column
            // 1, row 2, so its offset is (290, -120).
            int col = i % 2, row = i / 2;
            Button(canvas, placements[i], placements[i], Center, new Vector2(560, 90), new Vector2(-290 + col * 580, 100 - row * 110), col == 0 ? Palette.Primary : Palette.Muted, 34)
                .Wire(ads, placements[i]);
        }
        // The buttons are 180 high and their offsets 220 apart, which leaves a gap of 40 between
        // them.
        RewardObjects.DailyButton(canvas, daily, Left, new Vector2(150, 100));
        RewardObjects.TimedButton(canvas, timed, Left, new Vector2(150, -120));
        var sender = canvas.AddComponent<TestMessageSender>();
        Button(canvas, "SendTestMessage", "Send test message", TopRight, new Vector2(420, 80), new Vector2(-40, -220), Palette.Muted, 30)
            .Wire(sender, nameof(TestMessageSender.Send));
        // Starts empty; the CoinsReadout added to the same object is handed this label.
        var coins = Text(canvas, "CoinsText", "", TopRight, new Vector2(500, 80), new Vector2(-40, -130), 48, TextAlign.Right, Palette.TitleGold, bold: true);
        coins.Owner.AddComponent<CoinsReadout>(r => r.label = coins);
    }
}
