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
        // A field beneath a modal layer keeps its focus but takes no keys until the layer goes.
        if (ModalShown && TopModal is { } top && !IsWithin(focused.Owner, top.Owner))
            return;
        focused.TakeKeys(rt.Input);
    }
}
