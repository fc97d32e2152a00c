/*
 * Turns each frame's pointer state into hover, press, drag, release and click calls on UI objects.
 * BeforeUpdate calls DispatchPointer after Layout, because HitTest relies on the draw order and
 * rectangles that the layout leaves behind. Hover is updated first, then Press, Move or Release
 * runs. Press stores the receivers it finds, and Move and Release use those rather than whatever
 * lies under the pointer later.
 */
using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class UiSystem
{
    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public const float DragThreshold = 5f;

    SceneObject? hovered;
    bool pressing;
    bool dragging;
    Vector2 pressPosition;
    /// <summary>
    /// The pointer at the previous dispatch, stored after the handlers run so that Move can tell
    /// whether it moved.
    /// </summary>
    Vector2 lastPosition;
    SceneObject? upReceiver;
    SceneObject? clickReceiver;
    SceneObject? dragReceiver;

    /// <summary>The topmost element that takes the pointer at a pixel (origin bottom-left), from the last layout.</summary>
    public UiGraphic? HitTest(Vector2 pixel)
    {
        // Under a modal layer only the graphics from its start index on can be hit: with 10
        // entries and a start of 6, indices 9 down to 6 are tried.
        int lowest = modalDrawStart >= 0 ? modalDrawStart : 0;
        for (int i = drawList.Count - 1; i >= lowest; i--)
        {
            var g = drawList[i];
            if (g.RaycastTarget && g.IsActiveAndEnabled && g.ScreenRect.Contains(pixel))
                return g;
        }
        return null;
    }

    void DispatchPointer()
    {
        var input = rt.Input;
        var position = input.MousePosition;
        var hit = HitTest(position)?.Owner;
        PointerOverUi = hit != null || ModalShown;
        UpdateHover(hit, position);

        if (input.PointerPressedThisFrame)
        {
            // A press can arrive while the last one is still open; closing that one first delivers
            // its up and end-drag before Press overwrites the receivers.
            if (pressing)
                Release(hit, position);
            Press(hit, position);
        }
        else if (pressing)
        {
            if (input.PointerHeld)
                Move(position);
            else
                Release(hit, position);
        }
        lastPosition = position;
    }

    void Press(SceneObject? hit, Vector2 position)
    {
        // Every press decides afresh; a press right after a UI release may belong to the game.
        rt.Input.PointerTakenByUi = hit != null || ModalShown;
        if (focused != null && (hit == null || !IsWithin(hit, focused.Owner)))
            focused.FinishEditing();
        // With nothing hit, pressing stays false, so no drag or release follows.
        if (hit == null)
            return;
        FocusPressed(hit);

        pressing = true;
        dragging = false;
        pressPosition = position;
        // Receivers are fixed before the down handler runs, so changes it makes to the hierarchy
        // do not redirect the release.
        upReceiver = FindHandler<IPointerUpHandler>(hit);
        clickReceiver = FindHandler<IPointerClickHandler>(hit);
        dragReceiver = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit) ?? FindHandler<IEndDragHandler>(hit);
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down != null)
            Deliver(down, position, static (IPointerDownHandler h, PointerEvent e) => h.OnPointerDown(e));
    }

    void Move(Vector2 position)
    {
        if (!IsLiveAndActive(dragReceiver))
            return;
        var receiver = dragReceiver!;
        bool began = false;
        if (!dragging)
        {
            // Exactly 5 pixels is still no drag: a move of (3, 4) waits, while (4, 4), about 5.7,
            // begins one.
            if (Vector2.Distance(position, pressPosition) <= DragThreshold)
                return;
            dragging = true;
            began = true;
            Deliver(receiver, position, static (IBeginDragHandler h, PointerEvent e) => h.OnBeginDrag(e));
        }
        if (began || position != lastPosition)
            Deliver(receiver, position, static (IDragHandler h, PointerEvent e) => h.OnDrag(e));
    }

    void Release(SceneObject? hit, Vector2 position)
    {
        // The press is copied and cleared before any handler runs, so handlers see it as already
        // over.
        var up = upReceiver;
        var click = clickReceiver;
        var drag = dragging ? dragReceiver : null;
        pressing = dragging = false;
        upReceiver = clickReceiver = dragReceiver = null;

        if (IsLiveAndActive(up))
            Deliver(up!, position, static (IPointerUpHandler h, PointerEvent ev) => h.OnPointerUp(ev));
        // A click needs the release to resolve to the same handler as the press, so sliding from a
        // button's icon to its label still clicks.
        if (click != null && hit != null && IsLiveAndActive(click) && FindHandler<IPointerClickHandler>(hit) == click)
            Deliver(click, position, static (IPointerClickHandler h, PointerEvent ev) => h.OnPointerClick(ev));
        if (IsLiveAndActive(drag))
            Deliver(drag!, position, static (IEndDragHandler h, PointerEvent ev) => h.OnEndDrag(ev));
    }

    // Enter and exit go to every object between the element and the ancestor both hits share,
    // so moving from a button onto its own icon does not leave the button.
    void UpdateHover(SceneObject? hit, Vector2 position)
    {
        if (hit == hovered)
            return;
        // From an icon to its parent button the shared object is the button: the icon gets an exit
        // and nothing gets an enter. With no shared object, both walks run up to the root.
        var shared = SharedAncestor(hovered, hit);
        for (var t = hovered?.Transform; t != null && t.Owner != shared; t = t.Parent)
        {
            if (IsLiveAndActive(t.Owner))
                Deliver(t.Owner, position, static (IPointerExitHandler h, PointerEvent e) => h.OnPointerExit(e));
        }
        for (var t = hit?.Transform; t != null && t.Owner != shared; t = t.Parent)
            Deliver(t.Owner, position, static (IPointerEnterHandler h, PointerEvent e) => h.OnPointerEnter(e));
        hovered = hit;
    }

    /// <summary>
    /// The nearest common ancestor, which may be a or b itself; null if either is null or they have
    /// separate roots.
    /// </summary>
    static SceneObject? SharedAncestor(SceneObject? a, SceneObject? b)
    {
        for (var ta = a?.Transform; ta != null; ta = ta.Parent)
        {
            for (var tb = b?.Transform; tb != null; tb = tb.Parent)
            {
                if (ta == tb)
                    return ta.Owner;
            }
        }
        return null;
    }
}
