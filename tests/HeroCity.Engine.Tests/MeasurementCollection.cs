namespace HeroCity.Engine.Tests;

/// <summary>
/// Tests that measure their own run: the bytes their thread allocates, or how two run times compare. Other tests
/// beside them would move the figures (a garbage collection one of them sets off moves the thread's counter; a busy
/// process stretches one run and not the other), so these run after the others, with nothing beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasurementCollection
{
    public const string Name = "Measurements";
}
