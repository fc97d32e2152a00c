namespace HeroCity.Engine;

/// <summary>
/// Makes the canvas on its object a modal layer while it is enabled: drawn above every canvas of a lower sort
/// order, the only UI the pointer reaches, and the only reader of keys and buttons. The game beneath sees no key,
/// button, axis or wheel until the last modal layer goes. Give it a canvas with a high sort order.
/// </summary>
public sealed class ModalLayer : Behaviour
{
    InputState? input;

    /// <summary>Whether this is the topmost modal layer, the one that gets the keys.</summary>
    public bool IsTopmost => input != null && Owner.Scene?.Runtime.Ui.TopModal == this;

    /// <summary>A key pressed this frame, for the topmost layer only; the game never sees that press.</summary>
    public bool GetKeyDown(Key key)
    {
        if (!IsTopmost || !input!.KeyDownEvenUnderModal(key))
            return false;
        input.Consume(key);
        return true;
    }

    /// <summary>A gamepad button pressed this frame, for the topmost layer only; the game never sees that press.</summary>
    public bool GetButtonDown(GamepadButton button)
    {
        if (!IsTopmost || !input!.ButtonDownEvenUnderModal(button))
            return false;
        input.Consume(button);
        return true;
    }

    protected override void OnEnable()
    {
        var rt = Owner.Scene!.Runtime;
        input = rt.Input;
        rt.Ui.AddModal(this);
    }

    protected override void OnDisable()
    {
        Owner.Scene?.Runtime.Ui.RemoveModal(this);
        input = null;
    }
}
