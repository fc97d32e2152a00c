/*
 * Builds the objects and pointer gestures shared by the UI tests. Canvas, Panel and Button create
 * objects inside a scene under construction, while Press, MoveTo, Release and Click set the host's
 * mouse state and run a frame so that the UI sees it. Sizes are in canvas units but pointer
 * positions are screen pixels; the two agree at 1920 by 1080, while at 1280 by 720 a unit is two
 * thirds of a pixel.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Ui;

/// <summary>Small builders for UI scenes and pointer input.</summary>
internal static class UiFixture
{
    public static SceneObject Canvas(Scene s, string name = "Canvas", int sortOrder = 0)
    {
        var o = s.CreateObject(name);
        o.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        o.AddComponent<UiRect>();
        return o;
    }

    /// <summary>A child with a rectangle of the given size at a point of its parent (anchor = pivot).</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>(r =>
        {
            r.Anchor(anchor.X, anchor.Y);
            r.SizeDelta = size;
            r.AnchoredPosition = offset;
        });
        return o;
    }

    /// <summary>
    /// The centre is an offset from the middle of the parent, so zero puts the button in the
    /// middle.
    /// </summary>
    public static SceneObject Button(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = Panel(parent, name, new Vector2(0.5f, 0.5f), size, centre);
        o.AddComponent<UiImage>();
        o.AddComponent<UiButton>();
        return o;
    }

    /// <summary>
    /// Leaves the button held, so a later Release is needed to complete the gesture.
    /// </summary>
    public static void Press(HeadlessHost host, Vector2 pixel)
    {
        host.Input.SetMousePosition(pixel);
        host.Input.SetMouseButton(MouseButton.Left, true);
        host.Frame();
    }

    public static void MoveTo(HeadlessHost host, Vector2 pixel)
    {
        host.Input.SetMousePosition(pixel);
        host.Frame();
    }

    public static void Release(HeadlessHost host, Vector2 pixel)
    {
        host.Input.SetMousePosition(pixel);
        host.Input.SetMouseButton(MouseButton.Left, false);
        host.Frame();
    }

    /// <summary>
    /// Takes two frames, since press and release must be seen separately.
    /// </summary>
    public static void Click(HeadlessHost host, Vector2 pixel)
    {
        Press(host, pixel);
        Release(host, pixel);
    }

    /// <summary>
    /// The name must match a clickable element that exists now; the lookup result is used without a
    /// null check.
    /// </summary>
    public static Vector2 CentreOf(HeadlessHost host, string name) =>
        host.Runtime.Ui.CenterOf(host.Runtime.Ui.FindClickable(name)!);
}
