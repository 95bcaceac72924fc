namespace Game.Tests.Support;

/// <summary>
/// Tests that count the bytes their own thread allocates run after the parallel tests, alone: while other test
/// classes run in the process the thread's allocation counter also rises in stretches of code that allocate
/// nothing, so a count taken then says nothing about the code under test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyStateCollection
{
    public const string Name = "Steady state";
}
