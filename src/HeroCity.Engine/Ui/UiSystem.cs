namespace HeroCity.Engine;

/// <summary>
/// Lays out the enabled canvases, keeps their draw order and sends pointer and typing input to UI elements.
/// Runs before the game's updates (fresh rectangles for hit tests) and again before rendering.
/// </summary>
public sealed partial class UiSystem : IFrameService
{
    readonly Runtime rt;
    readonly List<Canvas> canvases = new();
    readonly List<UiGraphic> drawList = new();
    long canvasSequence;

    internal UiSystem(Runtime rt) => this.rt = rt;

    /// <summary>Every visible graphic of the enabled canvases as of the last layout, back to front.</summary>
    public IReadOnlyList<UiGraphic> DrawOrder => drawList;

    /// <summary>Enabled canvases, lowest sort order first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Whether the pointer was over a UI element that can take it at the start of this frame.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>An input field is taking typed text.</summary>
    public bool IsEditingText => focused != null;

    public UiInputField? FocusedField => focused;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas))
            return;
        canvas.Sequence = ++canvasSequence;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    void IFrameService.BeforeUpdate()
    {
        Layout();
        RefreshScreens();
        DispatchPointer();
        DispatchNavigation();
        DispatchTyping();
    }

    void IFrameService.BeforeRender()
    {
        Layout();
        RefreshScreens();
    }

    // A scene that just went live has rectangles at once, before its first frame.
    void IFrameService.SceneActivated(Scene scene) => Layout();

    static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t.Owner == ancestor)
                return true;
        }
        return false;
    }

    static bool IsLiveAndActive(SceneObject? o) => o != null && o.IsAlive && o.ActiveInHierarchy;
}
