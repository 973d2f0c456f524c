namespace Stackbreak.Engine;

/// <summary>A template instance being built: while <see cref="Waiting"/>, the next object made is its root and goes under <see cref="Parent"/>.</summary>
internal readonly record struct PendingInstance(bool Waiting, Transform? Parent);
