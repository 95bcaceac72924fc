namespace Game.Tests.Soak;

/// <summary>The soak's runs go one at a time in a test process of their own, so the process's memory is the run's own.</summary>
[CollectionDefinition(nameof(SoakTests), DisableParallelization = true)]
public sealed class SoakCollection;
