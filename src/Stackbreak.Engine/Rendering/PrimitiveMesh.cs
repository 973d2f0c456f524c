namespace Stackbreak.Engine.Rendering;

/// <summary>
/// The shapes a <see cref="MeshRenderer"/> draws, each centred on its object and one unit across
/// before scaling: Cube 1 × 1 × 1; Sphere of diameter 1; Cylinder of diameter 1 and height 1
/// along y; Capsule of diameter 1 and height 2 along y (tip to tip); Plane 1 × 1 in x and z,
/// facing +y; Quad 1 × 1 in x and y, facing −z; Cone with a base of diameter 1 at y = −0.5 and
/// its tip at y = +0.5.
/// </summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
    Cone,
}
