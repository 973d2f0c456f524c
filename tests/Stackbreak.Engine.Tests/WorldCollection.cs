namespace Stackbreak.Engine.Tests;

/// <summary>Tests that use the current world or the static log run one at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;
