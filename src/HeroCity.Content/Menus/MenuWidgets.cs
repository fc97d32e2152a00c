using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.Menus;
using HeroCity.Kits.Tweens;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content.Menus;

/// <summary>The menu's building blocks: full panels with a card that pops in, icon buttons, close buttons.</summary>
internal static class MenuWidgets
{
    /// <summary>A full-screen panel (inactive) with a dimmed backdrop and a centred card that pops in when shown.</summary>
    public static (SceneObject Panel, SceneObject Card) Dialog(SceneObject canvas, string name, Vector2 cardSize, string title, bool active = false)
    {
        var panel = Panel(canvas, name, Palette.Backdrop);
        var card = Image(panel, name + "Card", Center, cardSize, Vector2.Zero, Palette.PanelDark, UiSprites.Panel).Owner;
        card.AddComponent<PopIn>();
        if (title.Length > 0)
            Text(card, name + "Title", title, Top, new Vector2(cardSize.X - 80, 100), new Vector2(0, -30), 64, color: Palette.TitleGold, bold: true);
        if (!active)
            panel.SetActive(false);
        return (panel, card);
    }

    /// <summary>A button with an icon on its left and a label.</summary>
    public static UiButton IconButton(SceneObject parent, string name, string label, string icon, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float fontSize = 40)
    {
        var b = Button(parent, name, "", anchor, size, offset, color);
        float iconSize = MathF.Min(size.Y * 0.62f, 72);
        Image(b.Owner, name + "Icon", label.Length > 0 ? UiFactory.Left : Center, new Vector2(iconSize), new Vector2(label.Length > 0 ? size.Y * 0.25f : 0, 0), Color.White, GameIcons.Get(icon)).RaycastTarget = false;
        if (label.Length > 0)
        {
            var t = Text(b.Owner, name + "Label", label, UiFactory.Right, new Vector2(size.X - iconSize - size.Y * 0.4f, size.Y), new Vector2(-size.Y * 0.15f, 0), fontSize, color: Color.White, bold: true);
            t.RaycastTarget = false;
            t.Wrap = false;
        }
        return b;
    }

    /// <summary>A round close button in the card's top-right corner, wired to <paramref name="wire"/>; Esc presses it.</summary>
    public static UiButton CloseButton(SceneObject card, string name, Action<UiButton> wire)
    {
        var b = Button(card, name, "", TopRight, new Vector2(96, 96), new Vector2(-22, -22), Palette.Danger, sprite: Sprites.Circle);
        Image(b.Owner, name + "Icon", Center, new Vector2(56, 56), Vector2.Zero, Color.White, GameIcons.Get("close")).RaycastTarget = false;
        b.IsCancel = true;
        wire(b);
        return b;
    }

    /// <summary>A coin read-out: a coin and the balance.</summary>
    public static UiText Coins(SceneObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var pill = Image(parent, name + "Pill", anchor, new Vector2(300, 90), offset, Palette.PanelDark, UiSprites.Panel).Owner;
        Image(pill, name + "Icon", UiFactory.Left, new Vector2(62, 62), new Vector2(16, 0), Palette.Accent, GameIcons.Get("coin"));
        return Text(pill, name, "0", UiFactory.Right, new Vector2(200, 80), new Vector2(-18, 0), 52, TextAlign.Right, Palette.TextLight, bold: true);
    }

    public static UiButton Hide(this UiButton b, PanelSwitch switcher, SceneObject target) => b.Wire(switcher, nameof(PanelSwitch.Hide), target);

    public static UiButton Show(this UiButton b, PanelSwitch switcher, SceneObject target) => b.Wire(switcher, nameof(PanelSwitch.Show), target);
}
