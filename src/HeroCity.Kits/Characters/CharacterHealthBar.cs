using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>Something that shows a character's health when it changes (a bar's filler).</summary>
public interface IHealthDisplay
{
    void ShowHealth(float current, float max);
}

/// <summary>
/// Binds a character's health-change notification to a bar: the fill of an image, or a display component that
/// draws it; hides the bar once the character dies, unless told to keep it.
/// </summary>
public sealed class CharacterHealthBar : Behaviour
{
    public CharacterBase? character;
    public UiImage? fill;

    /// <summary>A component implementing <see cref="IHealthDisplay"/>; when set it is told instead of <see cref="fill"/>.</summary>
    public Component? display;

    public bool hideWhenDead = true;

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
        if (display is IHealthDisplay d && display.IsAlive)
            d.ShowHealth(current, max);
        else if (fill != null)
            fill.FillAmount = max > 0 ? current / max : 0f;
    }

    void Hide(CharacterBase _)
    {
        if (hideWhenDead)
            (hideOnDeath ?? Owner).SetActive(false);
    }
}
