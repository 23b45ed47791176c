/*
 * Captures a camera's view matrix, clip distances and half-angle sines and cosines once, so that
 * each later sphere test costs one transform and a few multiplications. It is a snapshot: build a
 * new one after the camera moves.
 */
using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Rendering;

/// <summary>Sphere-against-frustum test in the camera's view space, to skip what is off screen.</summary>
internal readonly struct ViewFrustum
{
    private readonly Matrix4x4 _view;
    private readonly float _near, _far;
    private readonly float _cosH, _sinH, _cosV, _sinV;

    public ViewFrustum(Camera camera, float aspect)
    {
        _view = camera.ViewMatrix;
        _near = camera.nearClipPlane;
        _far = camera.farClipPlane;
        // The field of view is the full vertical angle in degrees, so PI / 360 halves it and
        // converts to radians.
        var tanV = MathF.Tan(Math.Clamp(camera.fieldOfView, 0.1f, 179f) * MathF.PI / 360f);
        var halfV = MathF.Atan(tanV);
        var halfH = MathF.Atan(tanV * aspect);
        (_sinH, _cosH) = MathF.SinCos(halfH);
        (_sinV, _cosV) = MathF.SinCos(halfV);
    }

    public bool Sees(Vector3 centre, float radius)
    {
        var c = Vector3.Transform(centre, _view);
        if (c.Z < _near - radius || c.Z > _far + radius)
        {
            return false;
        }

        // Signed distance outside the nearer side plane. At a 45 degree half-angle, x = 10 and z =
        // 8 give about 1.41, so radius 2 is seen and radius 1 is not.
        var side = MathF.Abs(c.X) * _cosH - c.Z * _sinH;
        var vertical = MathF.Abs(c.Y) * _cosV - c.Z * _sinV;
        return side <= radius && vertical <= radius;
    }

    /// <summary>Distance along the view axis, for sorting see-through surfaces back to front.</summary>
    public float Depth(Vector3 centre) => Vector3.Transform(centre, _view).Z;
}
