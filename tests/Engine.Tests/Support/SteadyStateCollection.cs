namespace Engine.Tests.Support;

/// <summary>
/// Tests that count their own thread's allocations run alone, after the parallel ones: with other test classes
/// running, the counter rose by a few kilobytes over code that allocates nothing (once "Actual: 3248").
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyStateCollection
{
    public const string Name = "Steady state";
}
