namespace Stackbreak.Engine;

/// <summary>An object to destroy once the world's scaled time reaches <see cref="DueAt"/>.</summary>
internal readonly record struct DelayedDestroy(GameObject Target, double DueAt);
