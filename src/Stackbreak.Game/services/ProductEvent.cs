namespace Stackbreak.Game;

/// <summary>One report to the product-analytics service: a name, one parameter and its value, a text or the integer 1.</summary>
public sealed record ProductEvent(string Name, string Parameter, string? Text, int? Integer);
