namespace HeroCity.Engine.Tests;

/// <summary>
/// Tests that count the bytes their own thread allocates. A garbage collection that another test sets off during the
/// count moves the thread's counter, so these run after the others, with nothing beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}
