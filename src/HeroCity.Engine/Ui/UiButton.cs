namespace HeroCity.Engine;

/// <summary>A pressable element: on click it runs its wired calls in order, then its C# listeners.</summary>
public sealed class UiButton : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>Wired calls, in order: (target component, operation name, optional argument).</summary>
    public List<OperationCall> OnClick { get; set; } = new();

    public event Action? Clicked;

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.55f);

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
        foreach (var call in OnClick.ToArray())
            call.Invoke();
        Clicked?.Invoke();
    }
}
