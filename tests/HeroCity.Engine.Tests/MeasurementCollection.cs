namespace HeroCity.Engine.Tests;

/// <summary>
/// Tests that count the bytes their thread allocates. Other tests beside them would move the figures (a garbage
/// collection one of them sets off moves the thread's counter), so these run after the others, with nothing beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasurementCollection
{
    public const string Name = "Measurements";
}
