using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The change-name panel opens with the name shown now already in its field, ready to be edited.</summary>
public sealed class NameFieldFill : Behaviour
{
    public UiInputField? field;
    public UiText? nameText;

    protected override void OnEnable()
    {
        if (field != null && nameText != null)
            field.Text = nameText.Text;
    }
}
