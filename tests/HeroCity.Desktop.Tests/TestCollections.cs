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
/// Tests that watch a game process running in real time (its sound reaching the sound server, its answer to a signal):
/// with other tests beside them a busy machine delays the game against the test's own clock, so these run after the
/// others, with nothing beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealTimeCollection
{
    public const string Name = "Real time";
}
