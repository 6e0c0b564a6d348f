namespace Nightshift.Engine.Rendering;

/// <summary>
/// The built-in meshes. Each fits a unit box centred on its object: scale the object to
/// size it. Cylinders and cones stand along +Y; the plane lies in XZ facing +Y.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Torus,
    Hemisphere,
}
