/*
 * Loads free-play scenes from the real game catalog and checks that the player can leave or
 * recover. Escape must lead to the main menu, and a hero at zero health must get up again after
 * three seconds.
 */
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.State;

/// <summary>The free-play scenes never strand the player: Esc leads to the main menu, a fallen hero stands again.</summary>
public sealed class FreePlayTests
{
    static HeadlessHost Load(string scene)
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        host.Load(scene);
        host.Frame();
        return host;
    }

    [Theory]
    [InlineData("Sandbox")]
    [InlineData("Playground")]
    public void Escape_GoesToTheMainMenu(string scene)
    {
        var host = Load(scene);
        host.Input.SetKey(Key.Escape, true);
        // The key is held for two frames and released for two, so that the press is seen and the
        // scene change can finish.
        host.Frames(2);
        host.Input.SetKey(Key.Escape, false);
        host.Frames(2);
        Assert.Equal(SceneNames.MainMenu, host.Scene.Name);
    }

    [Fact]
    public void FallenHero_StandsAgainAfterThreeSeconds_WithFullHealth_AndCanFallAgain()
    {
        var host = Load("Sandbox");
        var hero = SceneObject.FindWithTag("Player")!.GetComponent<PlayerController>()!;
        hero.SetHealth(0);
        host.RunFor(2.9f);
        Assert.True(hero.IsDead);

        // 2.9 + 0.2 seconds passes the three-second mark, so the two checks sit on either side of
        // it.
        host.RunFor(0.2f);
        Assert.False(hero.IsDead);
        Assert.Equal(hero.maxHealth, hero.CurrentHealth);
        Assert.False(hero.IsTumbling);
        // An up vector with Y above 0.99 leans less than about 8 degrees.
        Assert.True(hero.Transform.Up.Y > 0.99f, $"the hero stands upright, up is {hero.Transform.Up}");

        hero.SetHealth(0);
        Assert.True(hero.IsDead);
        host.RunFor(3.1f);
        Assert.False(hero.IsDead);
    }
}
