using System.Numerics;
using HeroCity.Engine;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>A card's button: the object's name (scripts click it by name), its label and the operation it calls.</summary>
public readonly record struct CardButton(string Name, string Label, Component Target, string Operation);

/// <summary>A card's panel: its own name, its card's and its title's, and the title's text.</summary>
public readonly record struct CardNames(string Panel, string Card, string TitleName, string Title);

/// <summary>A line of text under a card's title.</summary>
public readonly record struct CardLine(string Name, string Text, Color Color, float FontSize = 40);

/// <summary>The pause, won and lost cards both play HUDs show over the level, hidden until their moment.</summary>
public static class PlayCards
{
    static readonly Color LostBackdrop = Color.Hex("#2A0B0BE6");

    /// <summary>"PAUSED" over three stacked buttons: go on, start again, leave.</summary>
    public static SceneObject Pause(SceneObject canvas, string panelName, string cardName, CardButton resume, CardButton restart, CardButton home)
    {
        var (panel, card) = Card(canvas, panelName, cardName, Palette.Backdrop, new Vector2(760, 640));
        Text(card, "PauseTitle", "PAUSED", Top, new Vector2(700, 120), new Vector2(0, -30), 72, color: Palette.TextLight, bold: true);
        // The keys start on going on, and Esc or B goes on too.
        Wired(card, resume, Center, new Vector2(480, 110), new Vector2(0, 60), Palette.Success, 46).AsDefault().AsCancel();
        Wired(card, restart, Center, new Vector2(480, 110), new Vector2(0, -70), Palette.Primary, 46);
        Wired(card, home, Center, new Vector2(480, 110), new Vector2(0, -200), Palette.Muted, 46);
        return panel;
    }

    /// <summary>A gold title and a line, the way on in the middle, replay and menu side by side below.</summary>
    public static SceneObject Won(SceneObject canvas, CardNames names, CardLine line, CardButton next, CardButton replay, CardButton menu)
    {
        var (panel, card) = Card(canvas, names.Panel, names.Card, Palette.Backdrop, new Vector2(900, 640));
        Title(card, names, Palette.TitleGold);
        Line(card, line, new Vector2(0, 90));
        Wired(card, next, Center, new Vector2(460, 110), new Vector2(0, -30), Palette.Success, 48).AsDefault();
        Wired(card, replay, Bottom, new Vector2(300, 100), new Vector2(-170, 50), Palette.Primary, 40);
        Wired(card, menu, Bottom, new Vector2(300, 100), new Vector2(170, 50), Palette.Muted, 40);
        return panel;
    }

    /// <summary>A red title, an optional line saying why, try again in the middle and the menu below.</summary>
    public static (SceneObject Panel, UiText? Line) Lost(SceneObject canvas, CardNames names, CardLine? line, CardButton retry, CardButton menu)
    {
        var (panel, card) = Card(canvas, names.Panel, names.Card, LostBackdrop, new Vector2(900, 600));
        Title(card, names, Palette.Danger);
        var text = line is { } l ? Line(card, l, new Vector2(0, 60)) : null;
        // With a line the button moves down to leave it room.
        Wired(card, retry, Center, new Vector2(440, 110), new Vector2(0, text == null ? -30 : -70), Palette.Primary, 46).AsDefault();
        Wired(card, menu, Bottom, new Vector2(440, 100), new Vector2(0, 40), Palette.Muted, 40);
        return (panel, text);
    }

    static (SceneObject Panel, SceneObject Card) Card(SceneObject canvas, string panelName, string cardName, Color backdrop, Vector2 size)
    {
        var panel = Panel(canvas, panelName, backdrop, active: false);
        return (panel, Image(panel, cardName, Center, size, Vector2.Zero, Palette.PanelDark, UiSprites.Panel).Owner);
    }

    static void Title(SceneObject card, CardNames names, Color color) =>
        Text(card, names.TitleName, names.Title, Top, new Vector2(860, 120), new Vector2(0, -40), 70, color: color, bold: true);

    static UiText Line(SceneObject card, CardLine line, Vector2 offset) =>
        Text(card, line.Name, line.Text, Center, new Vector2(800, 80), offset, line.FontSize, color: line.Color);

    static UiButton Wired(SceneObject card, CardButton b, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float fontSize) =>
        Button(card, b.Name, b.Label, anchor, size, offset, color, fontSize, UiSprites.Panel).Wire(b.Target, b.Operation);
}
