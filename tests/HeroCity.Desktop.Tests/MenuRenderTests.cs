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
    public void KeyboardFocus_DrawsAWhiteOutlineAroundPlay_FromTheStart()
    {
        using var w = new WindowFixture(MainMenuScene.Build);
        // The main screen opens with the focus on Play, and it shows without a key pressed.
        Assert.Equal("PlayButton", w.Runtime.Ui.FocusedObject?.Name);
        var focused = w.Capture("menu-focus");
        var rect = w.Runtime.ActiveScene.FindByName("PlayButton")!.GetComponent<UiRect>()!.ScreenRect;
        // Going left from the button's edge, half way up: the outline's white band, then its dark edge further out.
        float fy = 1f - rect.Center.Y / focused.Height;
        var band = Enumerable.Range(1, 20).Select(dx => focused.At((rect.X - dx) / focused.Width, fy)).ToList();
        int white = band.FindIndex(c => c.R > 220 && c.G > 220 && c.B > 220);
        Assert.True(white >= 0, $"no white focus outline left of Play in {focused}");
        Assert.True(band.Skip(white).Any(c => Shot.Brightness(c) < 120), $"the outline has no dark edge in {focused}");
    }
}
