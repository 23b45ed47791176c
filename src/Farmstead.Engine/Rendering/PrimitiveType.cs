namespace Farmstead.Engine.Rendering;

/// <summary>The built-in shapes of <see cref="Primitives"/>.</summary>
public enum PrimitiveType
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
    Quad,
}
