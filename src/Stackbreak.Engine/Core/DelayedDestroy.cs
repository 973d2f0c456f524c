namespace Stackbreak.Engine;

/// <summary>An object to destroy once the world's scaled time reaches <see cref="DueAt"/>, if it is still in the life it was in then.</summary>
internal readonly record struct DelayedDestroy(GameObject Target, int Life, double DueAt)
{
    /// <summary>Whether the object it was meant for is gone already (destroyed, or back in its pool and perhaps out again).</summary>
    public bool IsStale => Target.IsDestroyed || Target.Life != Life;
}
