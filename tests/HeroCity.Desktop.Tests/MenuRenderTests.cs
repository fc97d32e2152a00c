using System.Numerics;
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Game.Menus;

namespace HeroCity.Desktop.Tests;

/// <summary>The main menu in a real window: the hero stage shows the hero the arrows are on, and the keyboard focus shows.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuRenderTests
{
    /// <summary>The hero's chest, where the suit colour is, as a fraction of the frame from the top left.</summary>
    static (float X, float Y) Chest(Shot shot)
    {
        var chest = MainMenuHandler.Instance!.Player!.Transform.Position + new Vector3(0, 1.25f, 0);
        var p = Camera.Main!.WorldToScreenPoint(chest);
        return (p.X / shot.Width, 1f - p.Y / shot.Height);
    }

    [DisplayFact]
    public void HeroStage_ShowsEachHeroInItsOwnSuit()
    {
        using var w = new WindowFixture(MainMenuScene.Build);
        // The shared materials keep the skin an earlier menu set; start from hero 0.
        MainMenuHandler.Instance!.SetSelectedTexture(0);
        MainMenuHandler.Instance.PlayButtonClick();
        w.Frames(20);
        var vanguard = w.Capture("hero0");
        Assert.Equal("HeroCamera", Camera.Main!.Owner.Name);
        var (x, y) = Chest(vanguard);
        var blue = vanguard.At(x, y);
        MainMenuHandler.Instance.Right();
        w.Frames(2);
        var comet = w.Capture("hero1");
        var red = comet.At(x, y);
        Assert.True(blue.B > blue.R + 30, $"hero 0's chest is not cobalt ({blue}) in {vanguard}");
        Assert.True(red.R > red.B + 30, $"hero 1's chest is not crimson ({red}) in {comet}");
    }

    [DisplayFact]
    public void KeyboardFocus_DrawsAGoldOutlineAroundPlay()
    {
        using var w = new WindowFixture(MainMenuScene.Build);
        var plain = w.Capture("menu");
        w.Runtime.Ui.SetFocus(w.Runtime.ActiveScene.FindByName("PlayButton"));
        var focused = w.Capture("menu-focus");
        var rect = w.Runtime.ActiveScene.FindByName("PlayButton")!.GetComponent<UiRect>()!.ScreenRect;
        // Just outside the button's left edge, half way up: the outline's band.
        float fx = (rect.X - 4) / focused.Width, fy = 1f - rect.Center.Y / focused.Height;
        var ring = focused.At(fx, fy);
        Assert.True(ring.R > 200 && ring.G > 160 && ring.B < 140, $"no gold focus outline ({ring}, before {plain.At(fx, fy)}) in {focused}");
    }
}
