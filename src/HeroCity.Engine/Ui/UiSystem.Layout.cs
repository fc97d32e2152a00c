/*
 * Turns the UI object trees into pixel rectangles and a back-to-front draw list. A pass sorts the
 * canvases, then walks the tree of each enabled one depth first, placing a parent before its
 * children because their rectangles derive from its own. Enabled graphics join the draw list
 * during that walk, so a later entry lies over an earlier one. Keyboard and gamepad navigation
 * reads the same list and rectangles, so it sees the state of the last pass.
 */
using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class UiSystem
{
    Camera? passCamera;
    /// <summary>
    /// Tells "not looked up yet" from "looked up and there is none", so a scene without a main
    /// camera is also searched only once per pass.
    /// </summary>
    bool passCameraFound;

    /// <summary>Places every rectangle of the enabled canvases for the current screen size and rebuilds the draw order.</summary>
    public void Layout()
    {
        drawList.Clear();
        shownScreens.Clear();
        modalDrawStart = -1;
        passCameraFound = false;
        passCamera = null;
        SortCanvases();
        // A screen reported as zero-sized is laid out as one pixel, so the canvas scale is never
        // computed from zero.
        int w = Math.Max(1, rt.ScreenWidth), h = Math.Max(1, rt.ScreenHeight);
        var screen = new ScreenRect(0, 0, w, h);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.Owner.IsAlive)
                continue;
            // The index is taken before the canvas adds its graphics, and a later modal canvas
            // overwrites it, so the topmost one's start remains.
            if (modals.Count > 0 && IsModalCanvas(canvas))
                modalDrawStart = drawList.Count;
            LayoutObject(canvas.Owner, screen, canvas.ScaleFor(w, h), isCanvasRoot: true);
        }
        passCamera = null;
    }

    /// <summary>The rectangle of a UiRect inside its parent's, in pixels; all sizes are reference units times <paramref name="scale"/>.</summary>
    public static ScreenRect Place(UiRect rect, ScreenRect parent, float scale)
    {
        float minX = parent.X + rect.AnchorMin.X * parent.Width;
        float minY = parent.Y + rect.AnchorMin.Y * parent.Height;
        float maxX = parent.X + rect.AnchorMax.X * parent.Width;
        float maxY = parent.Y + rect.AnchorMax.Y * parent.Height;
        // With coinciding anchors the span is zero and SizeDelta is the whole size. With anchors
        // and pivot at (0,1), size 200 × 50, offset (10,-10), scale 1 and a 1920 × 1080 parent at
        // the origin, the pivot lands at (10,1070) and the rectangle starts at (10,1020).
        float width = maxX - minX + rect.SizeDelta.X * scale;
        float height = maxY - minY + rect.SizeDelta.Y * scale;
        float pivotX = minX + (maxX - minX) * rect.Pivot.X + rect.AnchoredPosition.X * scale;
        float pivotY = minY + (maxY - minY) * rect.Pivot.Y + rect.AnchoredPosition.Y * scale;
        return new ScreenRect(pivotX - width * rect.Pivot.X, pivotY - height * rect.Pivot.Y, width, height);
    }

    void LayoutObject(SceneObject o, ScreenRect parentRect, float scale, bool isCanvasRoot)
    {
        // Components are gathered before anything is written, so the result does not depend on
        // their order and a nested canvas can be left untouched.
        UiRect? rect = null;
        UiWorldAnchor? anchor = null;
        UiButton? button = null;
        UiScreen? screen = null;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case { IsDestroyed: true }:
                    break;
                case UiRect r:
                    rect = r;
                    break;
                case UiWorldAnchor a when a.IsActiveAndEnabled:
                    anchor = a;
                    break;
                case UiButton b:
                    button = b;
                    break;
                case UiScreen sc when sc.IsActiveAndEnabled:
                    screen = sc;
                    break;
                case Canvas c when !isCanvasRoot && c.IsActiveAndEnabled:
                    return; // a nested canvas is laid out as a root of its own
            }
        }

        // Screens in the order they are drawn: the last is the one on top.
        if (screen != null)
            shownScreens.Add(screen);
        var placed = parentRect;
        if (isCanvasRoot)
        {
            if (rect != null)
                rect.ScreenRect = placed;
        }
        else if (anchor != null)
        {
            placed = PlaceOverWorldPoint(anchor, rect, parentRect, scale);
            if (rect != null)
                rect.ScreenRect = placed;
            // Skips the object's graphics and its whole subtree, which therefore stay out of the
            // draw list.
            if (!anchor.IsVisible)
                return;
        }
        else if (rect != null)
        {
            placed = Place(rect, parentRect, scale);
            // The object's own scale shrinks or grows it about its pivot, children and text with it (pulses, pop-ins).
            var s = o.Transform.LocalScale;
            if (s.X != 1f || s.Y != 1f)
            {
                placed = ScaleAbout(placed, rect.Pivot, s.X, s.Y);
                // Children and text have one scale for both axes, so they take the geometric mean:
                // a scale of 4 by 1 doubles it. The absolute value keeps the root real when one
                // factor is negative.
                scale *= MathF.Sqrt(MathF.Abs(s.X * s.Y));
            }
            rect.ScreenRect = placed;
        }

        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UiGraphic g || g.IsDestroyed)
                continue;
            // Disabled graphics are updated too but not drawn. Without a button the tint source
            // becomes null, which clears an earlier one.
            g.ScreenRect = placed;
            g.PixelsPerUnit = scale;
            g.TintSource = button;
            if (g.IsActiveAndEnabled)
                drawList.Add(g);
        }

        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (child.ActiveSelf && child.IsAlive)
                LayoutObject(child, placed, scale, isCanvasRoot: false);
        }
    }

    /// <summary>
    /// The pivot point stays put: a 100 × 40 rectangle at the origin, scaled 1.5 about its centre,
    /// becomes 150 × 60 at (-25,-10).
    /// </summary>
    static ScreenRect ScaleAbout(ScreenRect r, Vector2 pivot, float sx, float sy)
    {
        float px = r.X + r.Width * pivot.X, py = r.Y + r.Height * pivot.Y;
        float w = r.Width * sx, h = r.Height * sy;
        return new ScreenRect(px - w * pivot.X, py - h * pivot.Y, w, h);
    }

    /// <summary>
    /// Puts the pivot on the target's projected point, ignoring the rectangle's anchors. That point
    /// is already in pixels, so only the size and offset are scaled.
    /// </summary>
    ScreenRect PlaceOverWorldPoint(UiWorldAnchor anchor, UiRect? rect, ScreenRect parentRect, float scale)
    {
        var camera = PassCamera();
        var target = anchor.Target;
        if (camera == null || target == null || !target.IsAlive || !target.ActiveInHierarchy
            || Vector3.DistanceSquared(camera.Transform.Position, target.Transform.Position) > anchor.MaxDistance * anchor.MaxDistance)
        {
            anchor.IsVisible = false;
            // A hidden element keeps its last rectangle; ScreenPoint is not updated either.
            return rect?.ScreenRect ?? parentRect;
        }
        var p = camera.WorldToScreenPoint(target.Transform.Position + anchor.Offset);
        anchor.IsVisible = p.Z > 0f;
        anchor.ScreenPoint = new Vector2(p.X, p.Y);
        if (rect == null)
            return parentRect;
        float width = rect.SizeDelta.X * scale, height = rect.SizeDelta.Y * scale;
        float pivotX = p.X + rect.AnchoredPosition.X * scale;
        float pivotY = p.Y + rect.AnchoredPosition.Y * scale;
        return new ScreenRect(pivotX - width * rect.Pivot.X, pivotY - height * rect.Pivot.Y, width, height);
    }

    // The main camera is looked up once per pass: the lookup walks the scene.
    Camera? PassCamera()
    {
        if (!passCameraFound)
        {
            passCameraFound = true;
            passCamera = Camera.Main;
        }
        return passCamera;
    }

    // Stable insertion sort: few canvases, usually already in order, and no allocation.
    void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            // The strict comparison stops at the first canvas that does not belong after this one:
            // orders 0, 5, 2 shift only the 5.
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    /// <summary>
    /// Equal sort orders fall back to Sequence, the lower one beneath. TopModal uses the same
    /// comparison, so it agrees with the draw order.
    /// </summary>
    static bool Before(Canvas a, Canvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence < b.Sequence);
}
