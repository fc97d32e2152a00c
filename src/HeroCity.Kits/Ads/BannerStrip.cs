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
            o.Layer = canvas.Layer;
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
        // The offer sits right of the badge, so the two never overlap.
        var text = o.CreateChild(name + "Offer");
        text.Layer = o.Layer;
        text.AddComponent<UiRect>(r =>
        {
            r.Stretch();
            r.SizeDelta = new Vector2(-100, 0);
            r.AnchoredPosition = new Vector2(40, 0);
        });
        text.AddComponent<UiText>(t =>
        {
            t.Text = offer;
            t.FontSize = Math.Min(30, size.Y * 0.3f);
            t.Bold = true;
            t.Color = Color.White;
        });
        var badge = KitUi.Rect(o, name + "Badge", new Vector2(0, 1), new Vector2(56, 34), new Vector2(8, -8));
        KitUi.Image(badge, Color.Hex("#FFC531"), KitUi.Rounded, takesPointer: false);
        KitUi.Text(badge, name + "BadgeText", "Ad", KitUi.Center, new Vector2(56, 34), Vector2.Zero, 24, Color.Hex("#1B1B1B"), bold: true);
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
