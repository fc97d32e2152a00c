namespace HeroCity.Desktop.Tests;

/// <summary>
/// The tests that open the game's window. A process has one native window (and one GL context), so these run one
/// after another among themselves; every other test runs beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
