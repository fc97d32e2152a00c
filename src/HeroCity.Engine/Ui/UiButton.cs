namespace HeroCity.Engine;

/// <summary>
/// A pressable element: a press and a release over it run its wired calls in order, then its C# listeners.
/// Graphics on the same object are tinted by its state.
/// </summary>
public sealed class UiButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool hovered;
    bool pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Keyboard and gamepad focus lands here first when its screen opens (canvases with navigation).</summary>
    public bool IsDefault { get; set; }

    /// <summary>Esc or the gamepad's B presses this button when it is the topmost one of its kind on screen.</summary>
    public bool IsCancel { get; set; }

    /// <summary>Wired calls, in order: (target component, operation name, optional argument).</summary>
    public List<OperationCall> OnClick { get; set; } = new();

    public event Action? Clicked;

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.55f);

    /// <summary>The tint for the current state: disabled, pressed (held and over it), hovered or normal.</summary>
    public Color CurrentTint =>
        !Interactable ? DisabledTint
        : pressed && hovered ? PressedTint
        : hovered ? HoverTint
        : NormalTint;

    /// <summary>Makes this the button the focus takes when its screen opens.</summary>
    public UiButton AsDefault()
    {
        IsDefault = true;
        return this;
    }

    /// <summary>Makes this the button Esc and the gamepad's B press on its screen.</summary>
    public UiButton AsCancel()
    {
        IsCancel = true;
        return this;
    }

    public UiButton Wire(Component target, string operation, object? argument = null)
    {
        OnClick.Add(new OperationCall(target, operation, argument));
        return this;
    }

    /// <summary>What a click does, for the pointer and for tests.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        // A call may rewire the button; run the list as it was.
        foreach (var call in OnClick.ToArray())
            call.Invoke();
        Clicked?.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => pressed = true;

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => pressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => Click();

    void IPointerEnterHandler.OnPointerEnter(PointerEvent e) => hovered = true;

    void IPointerExitHandler.OnPointerExit(PointerEvent e) => hovered = false;

    protected override void OnDisable() => hovered = pressed = false;
}
