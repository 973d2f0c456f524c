/*
 * Selects the geometry test that contacts and raycasts run for a shape.
 */
namespace Stackbreak.Engine.Physics;

internal enum ShapeKind
{
    Sphere,
    Box,
    Capsule,
}
