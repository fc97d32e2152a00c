namespace HeroCity.Engine;

public sealed partial class UiSystem
{
    UiInputField? focused;

    /// <summary>Gives the field the keyboard; the field that had it finishes editing first.</summary>
    internal void Focus(UiInputField field)
    {
        if (focused == field)
            return;
        focused?.FinishEditing();
        focused = field;
    }

    internal void Unfocus(UiInputField field)
    {
        if (focused == field)
            focused = null;
    }

    void DispatchTyping()
    {
        if (focused == null)
            return;
        if (!focused.IsActiveAndEnabled)
        {
            focused = null;
            return;
        }
        focused.TakeKeys(rt.Input);
    }
}
