using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>Keyboard keys and gamepad buttons that press the on-screen action buttons, so a locked button stays locked for them too.</summary>
public sealed class ActionKeys : Behaviour
{
    public readonly record struct Binding(Key Key, GamepadButton? Pad, UiButton Button);

    public List<Binding> bindings = new();

    public ActionKeys Bind(Key key, GamepadButton? pad, UiButton button)
    {
        bindings.Add(new Binding(key, pad, button));
        return this;
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (Input.GetKeyDown(b.Key) || b.Pad is GamepadButton pad && Input.GetButtonDown(pad))
            {
                // Keys act only while the controls are on screen (not during a briefing, a cut scene or a pause).
                if (b.Button.IsAlive && b.Button.Owner.ActiveInHierarchy)
                    b.Button.Click();
            }
        }
    }
}
