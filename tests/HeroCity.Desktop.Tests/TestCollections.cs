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

/// <summary>
/// Tests that record a game running in real time into the sound server: with other tests beside them a busy machine
/// delays the game's sound against the recording, so these run after the others, with nothing beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealTimeCollection
{
    public const string Name = "Real time";
}
