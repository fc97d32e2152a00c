using HeroCity.Engine;

namespace HeroCity.Kits.Minimap;

/// <summary>Shows its object on the minimap as an icon; hidden markers keep their place but draw nothing.</summary>
public sealed class MinimapMarker : Behaviour
{
    /// <summary>Icon picture; none draws a plain square of <see cref="color"/>.</summary>
    public Sprite? icon;

    public Color color = Color.Red;

    /// <summary>Icon size in canvas reference units.</summary>
    public float size = 22f;

    /// <summary>Outside the map's view, pin the icon to the edge instead of hiding it (for objectives).</summary>
    public bool clampToEdge;

    /// <summary>The icon the minimap draws for this marker, once it has drawn one.</summary>
    public UiImage? DrawnIcon { get; internal set; }

    public bool IsHidden { get; private set; }

    public void Hide() => IsHidden = true;

    public void Show() => IsHidden = false;

    sealed class Active
    {
        public readonly List<MinimapMarker> Markers = new();
    }

    internal static List<MinimapMarker> ActiveIn(Runtime rt) => rt.State<Active>().Markers;

    protected override void OnEnable() => ActiveIn(Owner.Scene!.Runtime).Add(this);

    protected override void OnDisable()
    {
        if (Owner.Scene != null)
            ActiveIn(Owner.Scene.Runtime).Remove(this);
        if (DrawnIcon)
            DrawnIcon!.Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (DrawnIcon)
            SceneObject.Destroy(DrawnIcon!.Owner);
        DrawnIcon = null;
    }

    protected override void OnCloned(Component original) => DrawnIcon = null;
}
