using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Keyboard and gamepad use of canvases that ask for it: arrows, the d-pad or the left stick move a focus between the
/// buttons and input fields a player can see and reach (not covered by a panel on top), Enter or A presses the focused
/// one, Esc or B presses the topmost cancel button. The focus shows once a key or the pad is used and hides on a mouse press.
/// </summary>
public sealed partial class UiSystem
{
    const float StickThreshold = 0.5f;

    SceneObject? focusObject;
    bool keyboardMode;
    int stickX, stickY;

    /// <summary>The button or field that has the keyboard focus, while it shows (null while the mouse is in use).</summary>
    public SceneObject? FocusedObject => keyboardMode && IsReachable(focusObject) ? focusObject : null;

    /// <summary>Moves the focus to <paramref name="o"/> and shows it.</summary>
    public void SetFocus(SceneObject? o)
    {
        focusObject = o;
        keyboardMode = o != null;
    }

    void DispatchNavigation()
    {
        var input = rt.Input;
        if (input.PointerPressedThisFrame)
            keyboardMode = false;
        // A modal layer (an ad, a reward) reads its own keys; the menu beneath waits.
        if (focused != null || ModalShown || !AnyNavigationCanvas())
            return;

        int dx = 0, dy = 0;
        if (input.GetKeyDown(Key.Left) || input.GetButtonDown(GamepadButton.DpadLeft)) dx = -1;
        else if (input.GetKeyDown(Key.Right) || input.GetButtonDown(GamepadButton.DpadRight)) dx = 1;
        else if (input.GetKeyDown(Key.Up) || input.GetButtonDown(GamepadButton.DpadUp)) dy = 1;
        else if (input.GetKeyDown(Key.Down) || input.GetButtonDown(GamepadButton.DpadDown)) dy = -1;
        StickStep(input.LeftStick, ref dx, ref dy);
        bool submit = input.GetKeyDown(Key.Enter) || input.GetButtonDown(GamepadButton.South);
        bool cancel = input.GetKeyDown(Key.Escape) || input.GetButtonDown(GamepadButton.East);

        if (cancel)
        {
            var back = TopmostCancel();
            if (back != null)
            {
                // Esc counts as keyboard use: the next screen shows its focus at once.
                keyboardMode = true;
                back.Click();
                return;
            }
        }
        if (dx == 0 && dy == 0 && !submit)
        {
            // The focused button went away with its panel: the next screen's default takes the focus.
            if (keyboardMode && !IsReachable(focusObject))
                focusObject = DefaultSelectable();
            return;
        }

        if (!keyboardMode || !IsReachable(focusObject))
        {
            // The first key only shows where the focus is.
            keyboardMode = true;
            focusObject = DefaultSelectable();
            return;
        }
        if (submit)
            Activate(focusObject!);
        else
            focusObject = Neighbour(focusObject!, dx, dy) ?? focusObject;
    }

    // The stick moves the focus once per push past the threshold, like a key press.
    void StickStep(Vector2 stick, ref int dx, ref int dy)
    {
        int sx = stick.X > StickThreshold ? 1 : stick.X < -StickThreshold ? -1 : 0;
        int sy = stick.Y > StickThreshold ? 1 : stick.Y < -StickThreshold ? -1 : 0;
        if (dx == 0 && dy == 0)
        {
            if (sx != 0 && sx != stickX) dx = sx;
            else if (sy != 0 && sy != stickY) dy = sy;
        }
        stickX = sx;
        stickY = sy;
    }

    static void Activate(SceneObject o)
    {
        if (o.GetComponent<UiButton>() is { } b)
            b.Click();
        else
            o.GetComponent<UiInputField>()?.Focus();
    }

    bool AnyNavigationCanvas()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].KeyboardNavigation && canvases[i].IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    static bool IsSelectable(SceneObject? o)
    {
        if (o == null || !o.IsAlive || !o.ActiveInHierarchy)
            return false;
        bool can = o.GetComponent<UiButton>() is { Interactable: true, IsActiveAndEnabled: true }
            || o.GetComponent<UiInputField>() is { Interactable: true, IsActiveAndEnabled: true };
        return can && o.GetComponentInParent<Canvas>() is { KeyboardNavigation: true };
    }

    /// <summary>Selectable, and the pointer at its centre would land on it (no panel covers it).</summary>
    bool IsReachable(SceneObject? o)
    {
        if (!IsSelectable(o) || o!.GetComponent<UiRect>() is not { } rect)
            return false;
        var hit = HitTest(rect.ScreenRect.Center)?.Owner;
        return hit != null && IsWithin(hit, o);
    }

    static Vector2 FocusCenter(SceneObject o) => o.GetComponent<UiRect>()?.ScreenRect.Center ?? Vector2.Zero;

    /// <summary>The reachable default button on top, else the reachable selectable nearest the top left.</summary>
    SceneObject? DefaultSelectable()
    {
        SceneObject? first = null;
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var o = drawList[i].Owner;
            if (!IsReachable(o))
                continue;
            if (o.GetComponent<UiButton>() is { IsDefault: true })
                return o;
            if (first == null || ReadsBefore(FocusCenter(o), FocusCenter(first)))
                first = o;
        }
        return first;
    }

    static bool ReadsBefore(Vector2 a, Vector2 b) => a.Y > b.Y + 1f || (MathF.Abs(a.Y - b.Y) <= 1f && a.X < b.X);

    /// <summary>The reachable selectable that lies most nearly in the direction (dx, dy) from <paramref name="from"/>.</summary>
    SceneObject? Neighbour(SceneObject from, int dx, int dy)
    {
        var c = FocusCenter(from);
        SceneObject? best = null;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < drawList.Count; i++)
        {
            var o = drawList[i].Owner;
            if (o == from || !IsReachable(o))
                continue;
            var d = FocusCenter(o) - c;
            float along = d.X * dx + d.Y * dy;
            if (along <= 1f)
                continue;
            float across = MathF.Abs(d.X * dy) + MathF.Abs(d.Y * dx);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = o;
            }
        }
        return best;
    }

    UiButton? TopmostCancel()
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var o = drawList[i].Owner;
            if (o.GetComponent<UiButton>() is { IsCancel: true } b && IsReachable(o))
                return b;
        }
        return null;
    }
}
