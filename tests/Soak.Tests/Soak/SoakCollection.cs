namespace Game.Tests.Soak;

/// <summary>The soak runs after the parallel tests, alone, so the process's memory is its own.</summary>
[CollectionDefinition(nameof(SoakTests), DisableParallelization = true)]
public sealed class SoakCollection;
