namespace Stackbreak.Game;

/// <summary>One report to the attribution service: a name and a map of parameter to text.</summary>
public sealed record AttributionEvent(string Name, IReadOnlyDictionary<string, string> Values);
