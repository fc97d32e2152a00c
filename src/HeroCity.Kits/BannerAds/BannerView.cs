using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Ads;

namespace HeroCity.Kits.BannerAds;

/// <summary>
/// One banner: made with an ad unit, a size and a position; shows once a load succeeds (unless hidden), and raises
/// loaded, failed-to-load, opening, closed and leaving-application events on the main loop. A click on the strip
/// goes through a click-through's events (opening, leaving the application, closed) without opening anything.
/// </summary>
public sealed class BannerView
{
    readonly BannerAdClient client;
    SceneObject? strip;
    double loadDue = -1;
    bool hidden;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        client = BannerAdClient.Current;
        AdUnitId = adUnitId ?? string.Empty;
        Size = size ?? AdSize.Banner;
        Position = position;
        client.Add(this);
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Loaded, not hidden and not destroyed.</summary>
    public bool IsVisible => IsLoaded && !hidden && !IsDestroyed;

    /// <summary>The strip on screen once loaded.</summary>
    public SceneObject? Strip => strip;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            client.Runtime.Log.Warning("BannerAdClient: load on a destroyed banner view; ignored.");
            return;
        }
        loadDue = client.Runtime.Clock.RealNow + BannerAdClient.LoadLatency;
    }

    public void Show()
    {
        hidden = false;
        strip?.SetActive(IsVisible);
    }

    public void Hide()
    {
        hidden = true;
        strip?.SetActive(false);
    }

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        loadDue = -1;
        SceneObject.Destroy(strip);
        strip = null;
        client.Remove(this);
    }

    /// <summary>What a click on the strip does: a click-through's events, one a frame; the offer itself stays shut.</summary>
    public void Click()
    {
        if (!IsVisible)
            return;
        var loop = client.Runtime.MainLoop;
        Raise(OnAdOpening, EventArgs.Empty);
        loop.Post(() =>
        {
            Raise(OnAdLeavingApplication, EventArgs.Empty);
            loop.Post(() => Raise(OnAdClosed, EventArgs.Empty));
        });
    }

    internal void Tick(double now)
    {
        if (loadDue < 0 || now < loadDue)
            return;
        loadDue = -1;
        string? failure = string.IsNullOrWhiteSpace(AdUnitId) ? "Invalid ad unit id" : !client.WillFill ? "No fill" : null;
        if (failure != null)
        {
            Raise(OnAdFailedToLoad, new AdFailedToLoadEventArgs(failure));
            return;
        }
        IsLoaded = true;
        if (strip == null)
        {
            var creative = AdCreative.For(AdNetwork.AdMob);
            strip = BannerStrip.Create(client.Canvas, "DirectBanner", Anchor(Position), Size.Width, Size.Height, creative.Title + " — play free", creative.Color);
            strip.AddComponent<UiButton>().Clicked += Click;
        }
        strip.SetActive(!hidden);
        Raise(OnAdLoaded, EventArgs.Empty);
    }

    void Raise<T>(EventHandler<T>? handler, T args)
    {
        try
        {
            handler?.Invoke(this, args);
        }
        catch (Exception ex)
        {
            client.Runtime.ReportException("BannerAdClient: a listener failed", ex);
        }
    }

    static Vector2 Anchor(AdPosition p) => p switch
    {
        AdPosition.Top => KitUi.Top,
        AdPosition.Bottom => KitUi.Bottom,
        AdPosition.TopLeft => KitUi.TopLeft,
        AdPosition.TopRight => KitUi.TopRight,
        AdPosition.BottomLeft => KitUi.BottomLeft,
        AdPosition.BottomRight => KitUi.BottomRight,
        _ => KitUi.Center,
    };
}
