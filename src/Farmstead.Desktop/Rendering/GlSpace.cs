using System.Numerics;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (Z forward); OpenGL's is right-handed. Mirroring Z carries one
/// into the other and leaves the picture as the game means it; the mirror also reverses the
/// on-screen winding of every triangle, so meshes are uploaded with each triangle's corners reversed
/// to keep front faces counter-clockwise, which is what OpenGL culls by.
/// </summary>
internal static class GlSpace
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>
    /// An engine local-to-world matrix (row vectors) as the column-vector matrix raylib expects, in
    /// the mirrored space: S * M * S with S = diag(1, 1, -1), then transposed.
    /// </summary>
    public static Matrix4x4 Model(in Matrix4x4 m) => new(
        m.M11, m.M21, -m.M31, m.M41,
        m.M12, m.M22, -m.M32, m.M42,
        -m.M13, -m.M23, m.M33, -m.M43,
        m.M14, m.M24, -m.M34, m.M44);
}
