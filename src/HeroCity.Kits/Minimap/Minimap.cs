using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Minimap;

/// <summary>
/// A square map seen from above, centred on a followed object, drawn with the engine UI in its own rectangle (put
/// it under a canvas, in a corner). The map picture is made once from the scene's static colliders unless one is
/// supplied; markers on scene objects show as icons over it. North-up, or turning with the followed object.
/// </summary>
public sealed partial class Minimap : Behaviour
{
    /// <summary>What the map centres on; when empty, the object tagged "Player".</summary>
    public Transform? target;

    /// <summary>A ready map picture covering <see cref="worldMin"/> to <see cref="worldMax"/> (XZ); none bakes one.</summary>
    public Texture? mapTexture;

    public Vector2 worldMin;

    public Vector2 worldMax;

    /// <summary>Metres of the world across the map.</summary>
    public float viewSize = 120f;

    /// <summary>Turn the map so the followed object always faces up.</summary>
    public bool rotateWithTarget;

    /// <summary>Pixels across the drawn view.</summary>
    public int resolution = 128;

    /// <summary>Detail of a baked map.</summary>
    public float pixelsPerMetre = 1f;

    public Color groundColor = new(0.16f, 0.18f, 0.2f, 0.9f);

    public Color buildingColor = new(0.62f, 0.64f, 0.68f, 0.95f);

    public Color outsideColor = new(0.05f, 0.06f, 0.08f, 0.9f);

    /// <summary>Show the followed object as an arrow in the middle, turned the way it faces.</summary>
    public bool showTargetArrow = true;

    public Color targetArrowColor = new(0.35f, 0.85f, 1f, 1f);

    /// <summary>Arrow size in canvas reference units.</summary>
    public float targetArrowSize = 36f;

    UiImage? targetArrow;

    SceneObject? view;
    Texture? viewTexture;
    UiRect? rect;
    Vector2 drawnCentre = new(float.NaN);
    float drawnYaw = float.NaN;

    public bool IsHidden { get; private set; }

    /// <summary>The picture currently drawn (tests and the renderer read it).</summary>
    public Texture? ViewTexture => viewTexture;

    public void Hide()
    {
        IsHidden = true;
        view?.SetActive(false);
    }

    public void Show()
    {
        IsHidden = false;
        view?.SetActive(true);
    }

    protected override void OnStart()
    {
        if (GetComponentInParent<Canvas>() == null)
            GameLog.Warning($"Minimap on '{Owner.Name}' is not under a canvas; it will not be drawn.");
        rect = GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>(r =>
        {
            r.Anchor(0, 1);
            r.SizeDelta = new Vector2(320, 320);
            r.AnchoredPosition = new Vector2(24, -24);
        });
        if (target == null)
            target = SceneObject.FindWithTag("Player")?.Transform;
        if (mapTexture == null)
            mapTexture = MapBaker.Bake(SceneObject.FindAll<Collider>(), pixelsPerMetre, groundColor, buildingColor, out worldMin, out worldMax);
        else if (worldMax.X <= worldMin.X || worldMax.Y <= worldMin.Y)
        {
            GameLog.Warning($"Minimap on '{Owner.Name}': the supplied map has no world area (worldMin {worldMin}, worldMax {worldMax}); using ±100 m.");
            worldMin = new Vector2(-100);
            worldMax = new Vector2(100);
        }
        int res = Math.Clamp(resolution, 16, 512);
        viewTexture = new Texture("MinimapView", res, res);
        view = Owner.CreateChild("MinimapView");
        view.AddComponent<UiRect>(r => r.Stretch());
        view.AddComponent<UiImage>(i =>
        {
            i.Sprite = new Sprite("MinimapView", viewTexture);
            i.RaycastTarget = false;
        });
        if (showTargetArrow)
        {
            var arrow = view.CreateChild("MinimapTargetArrow");
            arrow.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(targetArrowSize));
            targetArrow = arrow.AddComponent<UiImage>(i =>
            {
                i.Color = targetArrowColor;
                i.Sprite = ArrowSprites.For(0f);
                i.RaycastTarget = false;
            });
        }
        if (IsHidden)
            view.SetActive(false);
    }

    /// <summary>The arrow that shows the followed object, once the map has started.</summary>
    public UiImage? TargetArrow => targetArrow;

    protected override void OnLateUpdate()
    {
        if (view == null || viewTexture == null)
            return;
        bool following = target != null && target.Owner.IsAlive;
        var centre = following ? new Vector2(target!.Position.X, target.Position.Z) : (worldMin + worldMax) * 0.5f;
        float yaw = rotateWithTarget && following ? Yaw(target!.Forward) : 0f;
        Redraw(centre, yaw);
        PlaceMarkers(centre, yaw);
        if (targetArrow != null)
        {
            targetArrow.Owner.SetActive(following);
            if (following)
                targetArrow.Sprite = ArrowSprites.For(MapAngle(new Vector2(target!.Forward.X, target.Forward.Z), yaw));
        }
    }

    /// <summary>Clockwise angle on the map from straight up of a world XZ direction.</summary>
    static float MapAngle(Vector2 direction, float yaw)
    {
        var (right, up) = Axes(yaw);
        return MathF.Atan2(Vector2.Dot(direction, right), Vector2.Dot(direction, up));
    }

    static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z);
}
