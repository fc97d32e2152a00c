namespace HeroCity.Game.Tests.Menus;

/// <summary>Puts the menus' sound and ad seams back after each test.</summary>
public abstract class MenuTestBase : IDisposable
{
    public void Dispose()
    {
        MenuSound.Reset();
        MenuAds.Reset();
    }
}
