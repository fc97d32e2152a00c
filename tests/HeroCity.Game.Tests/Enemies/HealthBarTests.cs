/*
 * Builds small headless scenes and checks how health numbers become the fill of a bar image.
 * Objects are made inside the Build callback, which stores them in captured locals for the steps
 * after it. Two tests call showCurrentHealth directly. The notification test goes the longer way,
 * from SetHealth on a character through CharacterHealthBar to the display that the Bar helper
 * wired to it. The last test covers policeDieEffect, which only has to switch an object on.
 */
using HeroCity.Engine;
using HeroCity.Game.City;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Enemies;

public sealed class HealthBarTests
{
    [Theory]
    [InlineData(false, 25f, 100f, 0.25f)]
    [InlineData(false, 100f, 100f, 1f)]
    [InlineData(true, 25f, 100f, 0.25f)]
    [InlineData(true, 0f, 200f, 0f)]
    public void ShowCurrentHealth_FillsTheShare(bool hero, float ch, float mh, float fill)
    {
        var host = new HeadlessHost();
        UiImage image = null!;
        HealthFiller bar = null!;
        host.Build(s =>
        {
            var o = s.CreateObject("Bar");
            image = o.AddComponent<UiImage>();
            // Both types convert to HealthFiller, so one set of cases covers the hero's bar and
            // the enemy's through the same call.
            bar = hero ? o.AddComponent<PlayerHealth>() : o.AddComponent<EnemyHealth>();
        });
        bar.showCurrentHealth(ch, mh);
        Assert.Equal(fill, image.FillAmount, 5);
    }

    [Fact]
    public void ANonPositiveMaximum_IsLoggedOnce_AndShowsEmpty()
    {
        var host = new HeadlessHost();
        UiImage image = null!;
        EnemyHealth bar = null!;
        host.Build(s =>
        {
            var o = s.CreateObject("Bar");
            image = o.AddComponent<UiImage>();
            bar = o.AddComponent<EnemyHealth>();
        });
        bar.showCurrentHealth(10, 0);
        // The repeated call is what gives the count below its meaning: two bad calls must leave a
        // single log line.
        bar.showCurrentHealth(10, 0);
        Assert.Equal(0f, image.FillAmount);
        Assert.Equal(1, host.Runtime.Log.Capture.Count("was given a maximum health of 0"));
    }

    [Fact]
    public void TheCharactersHealthNotification_FeedsTheBar_AndTheEnemyBarGoesAtDeath()
    {
        var host = new HeadlessHost();
        UiImage enemyFill = null!, heroFill = null!;
        AIController enemy = null!;
        PlayerController hero = null!;
        SceneObject enemyBar = null!, heroBar = null!;
        host.Build(s =>
        {
            enemy = s.CreateObject("Enemy").AddComponent<AIController>(a => a.maxHealth = 200);
            hero = s.CreateObject("Hero").AddComponent<PlayerController>(p => p.maxHealth = 100);
            (enemyBar, enemyFill) = Bar<EnemyHealth>(s, enemy, hide: true);
            (heroBar, heroFill) = Bar<PlayerHealth>(s, hero, hide: false);
        });
        host.Frame();
        enemy.SetHealth(50);
        hero.SetHealth(40);
        // Each bar divides by its own character's maximum: 50 of 200 gives 0.25, and 40 of 100
        // gives 0.4.
        Assert.Equal(0.25f, enemyFill.FillAmount, 5);
        Assert.Equal(0.4f, heroFill.FillAmount, 5);
        enemy.SetHealth(0);
        hero.SetHealth(0);
        // Both characters are at zero, so only hideWhenDead explains the difference: the enemy's
        // bar object is switched off, while the hero's stays visible and empty.
        Assert.False(enemyBar.ActiveSelf);
        Assert.True(heroBar.ActiveSelf);
        Assert.Equal(0f, heroFill.FillAmount);
    }

    static (SceneObject, UiImage) Bar<T>(Scene s, CharacterBase who, bool hide) where T : Behaviour, new()
    {
        var o = s.CreateObject(who.Owner.Name + " Bar");
        var image = o.AddComponent<UiImage>();
        var display = o.AddComponent<T>();
        // The link between character and display is set in the initialiser, so the display must
        // already exist on the object by then.
        o.AddComponent<CharacterHealthBar>(b =>
        {
            b.character = who;
            b.display = display;
            b.hideWhenDead = hide;
        });
        return (o, image);
    }

    [Fact]
    public void PoliceDieEffect_RevealsItsEffect()
    {
        var host = new HeadlessHost();
        policeDieEffect die = null!;
        SceneObject effect = null!;
        host.Build(s =>
        {
            effect = s.CreateObject("Siren");
            // The object starts inactive, so the check at the end can pass only if efectOn
            // activates it.
            effect.SetActive(false);
            die = s.CreateObject("Police").AddComponent<policeDieEffect>(p => p.effect = effect);
        });
        die.efectOn();
        Assert.True(effect.ActiveSelf);
    }
}
