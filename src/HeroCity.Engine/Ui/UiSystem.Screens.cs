namespace HeroCity.Engine;

// Which screen is on top, and where its focus is: a screen that opens starts on its default control; one that
// comes back on top (the screen above it closed) gets back the focus it had.
public sealed partial class UiSystem
{
    readonly List<UiScreen> shownScreens = new();
    readonly List<(UiScreen Screen, SceneObject? Focus)> coveredScreens = new();
    UiScreen? topScreen;
    long screenRefresh;

    /// <summary>The screen on top as of the last layout, or null while none is shown (the keys are the game's).</summary>
    public UiScreen? TopScreen => topScreen;

    void RefreshScreens()
    {
        UiScreen? top = null;
        for (int i = shownScreens.Count - 1; i >= 0 && top == null; i--)
        {
            if (shownScreens[i].IsAlive && shownScreens[i].IsActiveAndEnabled)
                top = shownScreens[i];
        }
        if (top != topScreen)
            ChangeTop(top, opened: top != null && top.ShownIn != screenRefresh);
        screenRefresh++;
        for (int i = 0; i < shownScreens.Count; i++)
            shownScreens[i].ShownIn = screenRefresh;
        if (top != null)
            KeepFocus(top);
    }

    /// <param name="opened">The new top was not shown before: it opened (rather than a screen above it closing).</param>
    void ChangeTop(UiScreen? top, bool opened)
    {
        var previous = topScreen;
        topScreen = top;
        if (top == null)
        {
            coveredScreens.Clear();
            return;
        }
        for (int i = coveredScreens.Count - 1; i >= 0; i--)
        {
            if (coveredScreens[i].Screen != top)
                continue;
            top.Focus = coveredScreens[i].Focus;
            top.FocusChosen = true;
            coveredScreens.RemoveRange(i, coveredScreens.Count - i);
            return;
        }
        // The screen a new one opens over, or in place of (a menu panel replaces the main screen), gets its focus back
        // when it is on top again.
        if (opened && previous != null && previous.IsAlive)
            coveredScreens.Add((previous, previous.Focus));
        top.Focus = null;
        top.FocusChosen = false;
    }

    // The focus stays on something the player can see and press; until the player chooses, it follows the default.
    void KeepFocus(UiScreen top)
    {
        if (top.FocusChosen && IsReachableIn(top.Focus, top))
            return;
        if (!top.FocusChosen && top.Focus != null && IsReachableIn(top.Focus, top) && top.Focus.GetComponent<UiButton>() is { IsDefault: true })
            return;
        top.Focus = DefaultSelectable(top);
        top.FocusChosen = false;
    }
}
