namespace Vantri.Tests;

/// <summary>Tests that race a real clock, such as a turn's, run after the others and one at a time.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class RealTime;
