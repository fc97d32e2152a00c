using HeroCity.Engine;

namespace HeroCity.Kits.Ads;

/// <summary>
/// The kit's screen: one object that survives scene loads, with a banner canvas above the game and a modal card
/// canvas above that, switched on only while a card shows. Its driver ticks loads and cards in real time.
/// </summary>
internal sealed class AdOverlay
{
    public const int BannerSortOrder = 900;
    public const int CardSortOrder = 1000;

    AdOverlay(SceneObject root, SceneObject banners, SceneObject cards)
    {
        Root = root;
        BannerCanvas = banners;
        CardCanvas = cards;
    }

    public SceneObject Root { get; }

    public SceneObject BannerCanvas { get; }

    public SceneObject CardCanvas { get; }

    public static AdOverlay Create(Runtime rt, AdKitState kit)
    {
        var root = rt.PersistentScene.CreateObject("AdKit");
        var banners = KitUi.Canvas(root, "AdBanners", BannerSortOrder);
        var cards = KitUi.Canvas(root, "AdCards", CardSortOrder);
        cards.AddComponent<ModalLayer>();
        cards.SetActive(false);
        root.AddComponent<AdKitDriver>(d => d.Kit = kit);
        return new AdOverlay(root, banners, cards);
    }
}

/// <summary>Ticks the mediation kit once a frame.</summary>
internal sealed class AdKitDriver : Behaviour
{
    public AdKitState? Kit;

    protected override void OnUpdate() => Kit?.Tick();
}
