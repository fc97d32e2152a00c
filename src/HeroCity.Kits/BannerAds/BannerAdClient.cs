using HeroCity.Engine;
using HeroCity.Kits.Ads;

namespace HeroCity.Kits.BannerAds;

/// <summary>
/// The banner client inside one running game: its own canvas above the game (surviving scene loads), its settings
/// and the views it made. Loads take a short real time and never touch the network.
/// </summary>
public sealed class BannerAdClient
{
    public const int SortOrder = 910;

    readonly Runtime rt;
    readonly List<BannerView> views = new();
    SceneObject? canvas;

    BannerAdClient(Runtime rt) => this.rt = rt;

    internal static BannerAdClient Current => Runtime.Current.State(static rt => new BannerAdClient(rt));

    /// <summary>Real seconds from a load request to the loaded (or failed) event.</summary>
    public static float LoadLatency
    {
        get => Current.loadLatency;
        set => Current.loadLatency = value;
    }

    float loadLatency = 0.8f;

    /// <summary>Whether loads fill; a client without fill fails every load with "No fill".</summary>
    public static bool Fills
    {
        get => Current.fills;
        set => Current.fills = value;
    }

    bool fills = true;

    /// <summary>Views made and not destroyed (tests read it).</summary>
    public static IReadOnlyList<BannerView> Views => Current.views;

    internal Runtime Runtime => rt;

    internal bool WillFill => fills;

    internal SceneObject Canvas
    {
        get
        {
            if (canvas != null && canvas.IsAlive)
                return canvas;
            var root = rt.PersistentScene.CreateObject("BannerAdClient");
            root.AddComponent<BannerAdDriver>(d => d.Client = this);
            canvas = KitUi.Canvas(root, "DirectBanners", SortOrder);
            return canvas;
        }
    }

    internal void Add(BannerView v)
    {
        views.Add(v);
        _ = Canvas;
    }

    internal void Remove(BannerView v) => views.Remove(v);

    internal void Tick()
    {
        double now = rt.Clock.RealNow;
        for (int i = views.Count - 1; i >= 0; i--)
            views[i].Tick(now);
    }
}

/// <summary>Ticks the banner client's views once a frame.</summary>
internal sealed class BannerAdDriver : Behaviour
{
    public BannerAdClient? Client;

    protected override void OnUpdate() => Client?.Tick();
}
