using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Ads;

/// <summary>A banner as both ad kits draw it: a strip marked "Ad" with a fictional offer, at a corner or edge.</summary>
internal static class BannerStrip
{
    /// <summary>Reference units per density-independent pixel of a phone banner.</summary>
    public const float UnitsPerDp = 2f;

    /// <summary>Builds a strip under <paramref name="canvas"/>; a width of 0 spans the screen.</summary>
    public static SceneObject Create(SceneObject canvas, string name, Vector2 anchor, float widthDp, float heightDp, string offer, Color color)
    {
        var size = new Vector2(widthDp * UnitsPerDp, heightDp * UnitsPerDp);
        SceneObject o;
        if (widthDp <= 0)
        {
            o = canvas.CreateChild(name);
            o.Layer = Layers.UI;
            o.AddComponent<UiRect>(r =>
            {
                r.AnchorMin = new Vector2(0, anchor.Y);
                r.AnchorMax = new Vector2(1, anchor.Y);
                r.Pivot = new Vector2(0.5f, anchor.Y);
                r.SizeDelta = new Vector2(0, size.Y);
            });
        }
        else
        {
            o = KitUi.Rect(canvas, name, anchor, size);
        }
        KitUi.Image(o, color);
        var badge = KitUi.Rect(o, name + "Badge", new Vector2(0, 1), new Vector2(64, 36), new Vector2(6, -6));
        KitUi.Image(badge, Color.Hex("#FFC531"), KitUi.Rounded, takesPointer: false);
        KitUi.Text(badge, name + "BadgeText", "Ad", KitUi.Center, new Vector2(64, 36), Vector2.Zero, 24, Color.Hex("#1B1B1B"), bold: true);
        var text = KitUi.Stretch(o, name + "Offer", 8);
        text.AddComponent<UiText>(t =>
        {
            t.Text = offer;
            t.FontSize = Math.Min(34, size.Y * 0.4f);
            t.Bold = true;
            t.Color = Color.White;
        });
        return o;
    }

    /// <summary>Anchor of a corner or edge.</summary>
    public static Vector2 Anchor(AdBannerPosition position) => position switch
    {
        AdBannerPosition.Top => KitUi.Top,
        AdBannerPosition.Bottom => KitUi.Bottom,
        AdBannerPosition.TopLeft => KitUi.TopLeft,
        AdBannerPosition.TopRight => KitUi.TopRight,
        AdBannerPosition.BottomLeft => KitUi.BottomLeft,
        _ => KitUi.BottomRight,
    };
}
