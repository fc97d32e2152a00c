using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>Shows a character's health share as the fill of an image; hides the bar once the character dies.</summary>
public sealed class CharacterHealthBar : Behaviour
{
    public CharacterBase? character;
    public UiImage? fill;

    /// <summary>The object hidden at death (the bar's frame); the bar's own object when empty.</summary>
    public SceneObject? hideOnDeath;

    protected override void OnStart()
    {
        if (character == null)
        {
            GameLog.Warning($"{Owner.Name}: health bar has no character; it stays as it is.");
            return;
        }
        character.HealthChanged += Show;
        character.Died += Hide;
        Show(character.CurrentHealth, character.maxHealth);
    }

    protected override void OnDestroy()
    {
        if (character == null)
            return;
        character.HealthChanged -= Show;
        character.Died -= Hide;
    }

    void Show(float current, float max)
    {
        if (fill != null)
            fill.FillAmount = max > 0 ? current / max : 0f;
    }

    void Hide(CharacterBase _) => (hideOnDeath ?? Owner).SetActive(false);
}
