namespace Stackbreak.Engine;

/// <summary>
/// A component in one of the world's lists, with the life it was listed in: a pooled
/// component listed again in a later life leaves its older entry behind, skipped.
/// </summary>
internal readonly record struct RegistryEntry(Component Component, int Incarnation)
{
    /// <summary>Whether this entry stands for the component as it is now (not destroyed, not from an earlier life).</summary>
    public bool IsCurrent => Component.Incarnation == Incarnation && !Component.IsDestroyed;
}
