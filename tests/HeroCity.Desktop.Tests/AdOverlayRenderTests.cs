/*
 * Draws a full-screen green panel in a test window and samples pixels at fractional positions in
 * two captures, one with the banner alone and one after an interstitial is shown.
 */
using HeroCity.Engine;
using HeroCity.Game;
using HeroCity.Kits.Ads;

namespace HeroCity.Desktop.Tests;

/// <summary>The ad kit's banner and card as the window draws them, above a scene's own UI.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdOverlayRenderTests
{
    [DisplayFact]
    public void BannerAndInterstitial_DrawAboveTheGame()
    {
        AdsManager manager = null!;
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, new Color(0.3f, 0.3f, 0.3f));
            // Automatic caching is off, so the test itself marks the interstitial ready before
            // asking for it.
            AdKit.Settings.AutoCache = false;
            manager = s.CreateObject("AdsManager").AddComponent<AdsManager>();
            // A full-screen green panel of the scene's own: the ads must cover it.
            var canvas = s.CreateObject("Canvas");
            UiObjects.Canvas(canvas, 0);
            UiObjects.Stretch(canvas, "Green").AddComponent<UiImage>(i => i.Color = new Color(0f, 0.8f, 0f));
        });
        var before = w.Capture("banner");
        var banner = before.At(0.5f, 0.03f);
        // The panel's colour has no blue, so the blue bound fails if the panel shows through here.
        Assert.True(banner.B > 150 && banner.G < 150, $"no blue banner strip at the top ({banner}) in {before}");
        // Green at the centre proves the panel was drawn and that the banner leaves the middle
        // uncovered.
        Assert.True(before.At(0.5f, 0.5f).G > 150, $"the scene's panel is not shown in {before}");

        AdKit.Network(AdNetwork.AdMob).InterstitialReady = true;
        manager.ShowInterstitialAd();
        var shot = w.Capture("interstitial");
        var card = shot.At(0.5f, 0.82f);
        var poster = shot.At(0.5f, 0.3f);
        var corner = shot.At(0.03f, 0.5f);
        Assert.True(Shot.Brightness(card) > 650, $"the card's white face is not in the middle ({card}) in {shot}");
        // Comparing with red rules out white or grey: at 255 each, 255 > 315 fails.
        Assert.True(poster.B > poster.R + 60, $"the AdMob poster is not blue ({poster}) in {shot}");
        Assert.True(Shot.Brightness(corner) < 120, $"the backdrop does not dim the game ({corner}) in {shot}");
    }
}
