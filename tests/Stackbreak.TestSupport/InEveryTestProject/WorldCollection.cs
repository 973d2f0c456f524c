namespace Stackbreak.TestSupport;

/// <summary>
/// Tests that use the current world, the game's statics or the static log run one at a time and
/// never beside another collection: the current world is one for the whole process, and every
/// new world resets the statics another test may be reading.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorldCollection
{
    public const string Name = "World";
}
