using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Keyboard and gamepad use of the topmost screen (see <see cref="UiScreen"/>): arrows, the d-pad or the left stick
/// move the focus to the nearest control that way, Enter or A presses it, Esc or B presses the screen's cancel button.
/// A key the screen acts on is not seen by the game. The focus always shows while a screen is up.
/// </summary>
public sealed partial class UiSystem
{
    const float StickThreshold = 0.5f;

    int stickX, stickY;

    /// <summary>The control with the keyboard and gamepad focus on the topmost screen, or null while no screen is up.</summary>
    public SceneObject? FocusedObject => topScreen is { } top && IsReachableIn(top.Focus, top) ? top.Focus : null;

    /// <summary>Moves the focus of the topmost screen to <paramref name="o"/> (a control on that screen).</summary>
    public void SetFocus(SceneObject? o)
    {
        if (topScreen is { } top && o != null && IsReachableIn(o, top))
        {
            top.Focus = o;
            top.FocusChosen = true;
        }
    }

    void DispatchNavigation()
    {
        var input = rt.Input;
        int sx = 0, sy = 0;
        StickStep(input.LeftStick, ref sx, ref sy);
        var top = topScreen;
        // A field being typed in takes the keys; beneath a modal layer only the layer's own screen navigates.
        if (focused != null || top == null)
            return;
        bool underModal = ModalShown;
        if (underModal && (TopModal is not { } modal || !IsWithin(top.Owner, modal.Owner)))
            return;

        int dx = 0, dy = 0;
        if (Take(Key.Left, GamepadButton.DpadLeft, underModal)) dx = -1;
        else if (Take(Key.Right, GamepadButton.DpadRight, underModal)) dx = 1;
        else if (Take(Key.Up, GamepadButton.DpadUp, underModal)) dy = 1;
        else if (Take(Key.Down, GamepadButton.DpadDown, underModal)) dy = -1;
        else
        {
            dx = sx;
            dy = sy;
        }

        if (Pressed(Key.Escape, GamepadButton.East, underModal) && TopmostCancel(top) is { } cancel)
        {
            Consume(Key.Escape, GamepadButton.East);
            cancel.Click();
            return;
        }
        if (Pressed(Key.Enter, GamepadButton.South, underModal) && IsReachableIn(top.Focus, top))
        {
            Consume(Key.Enter, GamepadButton.South);
            Activate(top.Focus!);
            return;
        }
        if ((dx != 0 || dy != 0) && top.Focus != null && Neighbour(top, top.Focus, dx, dy) is { } next)
        {
            top.Focus = next;
            top.FocusChosen = true;
        }
    }

    /// <summary>An arrow the screen takes: the game does not see it.</summary>
    bool Take(Key key, GamepadButton button, bool underModal)
    {
        if (!Pressed(key, button, underModal))
            return false;
        Consume(key, button);
        return true;
    }

    bool Pressed(Key key, GamepadButton button, bool underModal)
    {
        var input = rt.Input;
        return underModal
            ? input.KeyDownEvenUnderModal(key) || input.ButtonDownEvenUnderModal(button)
            : input.GetKeyDown(key) || input.GetButtonDown(button);
    }

    void Consume(Key key, GamepadButton button)
    {
        rt.Input.Consume(key);
        rt.Input.Consume(button);
    }

    // The stick moves the focus once per push past the threshold, like a key press.
    void StickStep(Vector2 stick, ref int dx, ref int dy)
    {
        int sx = stick.X > StickThreshold ? 1 : stick.X < -StickThreshold ? -1 : 0;
        int sy = stick.Y > StickThreshold ? 1 : stick.Y < -StickThreshold ? -1 : 0;
        if (sx != 0 && sx != stickX) dx = sx;
        else if (sy != 0 && sy != stickY) dy = sy;
        stickX = sx;
        stickY = sy;
    }

    // A click on a control of the top screen puts the focus there.
    void FocusPressed(SceneObject? hit)
    {
        if (topScreen is not { } top)
            return;
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (!IsSelectable(t.Owner))
                continue;
            if (IsWithin(t.Owner, top.Owner))
            {
                top.Focus = t.Owner;
                top.FocusChosen = true;
            }
            return;
        }
    }

    static void Activate(SceneObject o)
    {
        if (o.GetComponent<UiButton>() is { } b)
            b.Click();
        else
            o.GetComponent<UiInputField>()?.Focus();
    }

    static bool IsSelectable(SceneObject? o)
    {
        if (o == null || !o.IsAlive || !o.ActiveInHierarchy)
            return false;
        return o.GetComponent<UiButton>() is { Interactable: true, IsActiveAndEnabled: true }
            || o.GetComponent<UiInputField>() is { Interactable: true, IsActiveAndEnabled: true };
    }

    /// <summary>A pressable control of <paramref name="screen"/> that the pointer at its centre would land on (nothing covers it).</summary>
    bool IsReachableIn(SceneObject? o, UiScreen screen)
    {
        if (!IsSelectable(o) || !IsWithin(o!, screen.Owner) || o!.GetComponent<UiRect>() is not { } rect)
            return false;
        var hit = HitTest(rect.ScreenRect.Center)?.Owner;
        return hit != null && IsWithin(hit, o);
    }

    static ScreenRect RectOf(SceneObject o) => o.GetComponent<UiRect>()?.ScreenRect ?? default;

    /// <summary>The screen's reachable default button, else its reachable control nearest the top left.</summary>
    SceneObject? DefaultSelectable(UiScreen screen)
    {
        SceneObject? first = null;
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var o = drawList[i].Owner;
            if (o == first || !IsReachableIn(o, screen))
                continue;
            if (o.GetComponent<UiButton>() is { IsDefault: true })
                return o;
            if (first == null || ReadsBefore(RectOf(o).Center, RectOf(first).Center))
                first = o;
        }
        return first;
    }

    static bool ReadsBefore(Vector2 a, Vector2 b) => a.Y > b.Y + 1f || (MathF.Abs(a.Y - b.Y) <= 1f && a.X < b.X);

    /// <summary>
    /// The control the player sees next that way. Controls within 45° of the move, or level with
    /// <paramref name="from"/> (overlapping it across the move), come first: a level one wins sideways, and up or down
    /// when it is nearer than the other's far edge; otherwise the nearest wins, the distance along the move weighing
    /// most. Only where none lies so does a control further aside take the focus, so every control can be reached.
    /// With none that way at all the focus stays.
    /// </summary>
    SceneObject? Neighbour(UiScreen screen, SceneObject from, int dx, int dy)
    {
        var s = RectOf(from);
        SceneObject? best = null;
        var bestFit = default(Fit);
        for (int i = 0; i < drawList.Count; i++)
        {
            var o = drawList[i].Owner;
            if (o == from || o == best || !IsReachableIn(o, screen))
                continue;
            var c = RectOf(o);
            var fit = FitOf(s, c, dx, dy);
            if (!fit.Counts)
                continue;
            if (best == null || Beats(fit, bestFit, horizontal: dx != 0) || (!Beats(bestFit, fit, horizontal: dx != 0) && Ties(fit, bestFit) && ReadsBefore(c.Center, RectOf(best).Center)))
            {
                best = o;
                bestFit = fit;
            }
        }
        return best;
    }

    /// <summary>How a control lies from the focused one, for one move.</summary>
    readonly record struct Fit(bool Counts, bool Level, bool InCone, float Gap, float FarGap, float Across)
    {
        public bool InView => Level || InCone;

        // Android's weighing: the gap along the move counts thirteen times the sideways offset, squared.
        public float Distance => 13f * Gap * Gap + Across * Across;
    }

    static Fit FitOf(ScreenRect s, ScreenRect c, int dx, int dy)
    {
        var offset = c.Center - s.Center;
        float along = offset.X * dx + offset.Y * dy;
        float across = MathF.Abs(dx != 0 ? offset.Y : offset.X);
        bool level = dx != 0 ? c.Y < s.Y + s.Height && c.Y + c.Height > s.Y : c.X < s.X + s.Width && c.X + c.Width > s.X;
        // It must lie that way and reach further that way than the control the focus leaves.
        bool counts = along > 1f && Far(c, dx, dy) > Far(s, dx, dy) + 0.5f;
        return new Fit(counts, level, across <= along, MathF.Max(0f, Near(c, dx, dy) - Far(s, dx, dy)), Far(c, dx, dy) - Far(s, dx, dy), across);
    }

    static bool Beats(Fit a, Fit b, bool horizontal)
    {
        if (a.InView != b.InView)
            return a.InView;
        if (a.Level != b.Level)
        {
            var (level, other) = a.Level ? (a, b) : (b, a);
            // A level control wins sideways, and up or down unless the other lies wholly nearer.
            bool levelWins = horizontal || level.Gap < other.FarGap;
            if (levelWins)
                return a.Level;
        }
        if (a.Level && b.Level)
            return a.Gap < b.Gap - 0.5f || (MathF.Abs(a.Gap - b.Gap) <= 0.5f && a.Across < b.Across - 0.5f);
        return a.Distance < b.Distance - 0.5f;
    }

    static bool Ties(Fit a, Fit b) => MathF.Abs(a.Gap - b.Gap) <= 0.5f && MathF.Abs(a.Across - b.Across) <= 0.5f;

    // The edge furthest that way, and the edge nearest, measured along the move.
    static float Far(ScreenRect r, int dx, int dy) => dx > 0 ? r.X + r.Width : dx < 0 ? -r.X : dy > 0 ? r.Y + r.Height : -r.Y;

    static float Near(ScreenRect r, int dx, int dy) => dx > 0 ? r.X : dx < 0 ? -(r.X + r.Width) : dy > 0 ? r.Y : -(r.Y + r.Height);

    UiButton? TopmostCancel(UiScreen screen)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var o = drawList[i].Owner;
            if (o.GetComponent<UiButton>() is { IsCancel: true } b && IsReachableIn(o, screen))
                return b;
        }
        return null;
    }
}
