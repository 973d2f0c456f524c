using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>Marks a scene block; it has no behaviour of its own.</summary>
public sealed class Wall_Cube : Component
{
}
