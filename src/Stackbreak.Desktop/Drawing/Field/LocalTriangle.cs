using System.Numerics;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>One triangle of a primitive in its own (scene) space, with the way out of the surface.</summary>
public readonly record struct LocalTriangle(Vector3 A, Vector3 B, Vector3 C, Vector3 Outward);
