/*
 * Keeps one network's banner strip on the overlay's banner canvas. Show builds or reuses the
 * strip, Hide only switches it off, and Destroy ends this instance, after which the kit makes a
 * new one for the next show.
 */
using HeroCity.Engine;

namespace HeroCity.Kits.Ads;

/// <summary>A network's banner: made on first show, moved or resized by later shows, hidden, destroyed.</summary>
public sealed class MediationBanner
{
    readonly AdOverlay overlay;
    SceneObject? strip;

    internal MediationBanner(AdNetwork network, AdOverlay overlay)
    {
        Network = network;
        this.overlay = overlay;
    }

    public AdNetwork Network { get; }

    public AdBannerPosition Position { get; private set; }

    public AdBannerSize Size { get; private set; }

    public bool Visible { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>The strip on screen (null until shown).</summary>
    public SceneObject? Strip => strip;

    internal void Show(AdBannerPosition position, AdBannerSize size)
    {
        // A strip is never moved in place: a new position or size rebuilds it, while the same
        // values just switch the hidden one back on.
        if (strip == null || position != Position || size != Size)
        {
            SceneObject.Destroy(strip);
            var creative = AdCreative.For(Network);
            // Width 0 makes the strip span the screen; otherwise 320 × 50 becomes 640 × 100
            // reference units.
            strip = BannerStrip.Create(overlay.BannerCanvas, "AdBanner" + Network, BannerStrip.Anchor(position), size == AdBannerSize.SmartBanner ? 0 : 320, 50,
                creative.Title + " — play free", creative.Color);
        }
        Position = position;
        Size = size;
        Visible = true;
        strip.SetActive(true);
    }

    internal void Hide()
    {
        Visible = false;
        strip?.SetActive(false);
    }

    internal void Destroy()
    {
        Visible = false;
        Destroyed = true;
        SceneObject.Destroy(strip);
        strip = null;
    }
}
