using System.Numerics;

namespace Farmstead.Engine.Rendering;

/// <summary>
/// A perspective view from the object's position along its forward axis. The host draws the scene
/// through <see cref="main"/>. Screen positions are pixels with the origin at the top-left corner,
/// like the mouse position; matrices use the row-vector convention of System.Numerics and the
/// left-handed world (view space: X right, Y up, Z into the screen; clip depth 0 at the near plane
/// and 1 at the far plane).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Of several cameras, the one with the highest depth is the main one.</summary>
    public float depth { get; set; }

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color backgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>
    /// The camera the scene is drawn through: of the enabled cameras on active objects, the one with
    /// the highest depth; on a tie the one tagged "MainCamera", then the one created first.
    /// </summary>
    public static Camera? main => World.HasCurrent ? Choose(World.Current.Rendering.Cameras) : null;

    public int pixelWidth => Math.Max(1, world.Screen.width);

    public int pixelHeight => Math.Max(1, world.Screen.height);

    public float aspect => (float)pixelWidth / pixelHeight;

    /// <summary>World to view space.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var rotation = Matrix4x4.CreateFromQuaternion(transform.rotation);
            var pose = rotation * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>View space to clip space for the current screen's aspect.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = Math.Max(1e-4f, nearClipPlane);
            var far = Math.Max(near * 1.001f, farClipPlane);
            var fov = Math.Clamp(fieldOfView, 0.1f, 179f) * Mathf.Deg2Rad;
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov, aspect, near, far);
        }
    }

    /// <summary>
    /// Where a world point appears: x and y in screen pixels (top-left origin), z its distance in
    /// front of the camera in world units (negative when it is behind).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        return new Vector3((ndcX + 1f) * 0.5f * pixelWidth, (1f - ndcY) * 0.5f * pixelHeight, view.Z);
    }

    /// <summary>The world point at <paramref name="screenPoint"/>.z in front of the camera under pixel (x, y).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var (origin, direction) = ScreenRay(new Vector2(screenPoint.X, screenPoint.Y));
        // The ray's direction is unit length; scale it so its forward component covers the depth.
        var forwardPart = Vector3.Dot(direction, transform.forward);
        var toOrigin = Vector3.Dot(origin - transform.position, transform.forward);
        return origin + (direction * ((screenPoint.Z - toOrigin) / Math.Max(1e-6f, forwardPart)));
    }

    /// <summary>The ray under a screen pixel (top-left origin), starting on the near plane, for picking.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var (origin, direction) = ScreenRay(screenPoint);
        return new Ray(origin, direction);
    }

    /// <summary>The ray under a screen pixel: from the near plane, away from the camera.</summary>
    internal (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 screenPoint)
    {
        var ndcX = (screenPoint.X / pixelWidth * 2f) - 1f;
        var ndcY = 1f - (screenPoint.Y / pixelHeight * 2f);
        var tanHalf = MathF.Tan(Math.Clamp(fieldOfView, 0.1f, 179f) * Mathf.Deg2Rad * 0.5f);
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        var world = Vector3.Transform(local, transform.rotation);
        var origin = transform.position + (world * Math.Max(1e-4f, nearClipPlane));
        return (origin, Vector3.Normalize(world));
    }

    internal static Camera? Choose(IReadOnlyList<Camera> cameras)
    {
        Camera? best = null;
        foreach (var camera in cameras)
        {
            if (!camera.enabled || camera.gameObject.isDestroyed || !camera.gameObject.activeInHierarchy)
            {
                continue;
            }

            if (best is null || Beats(camera, best))
            {
                best = camera;
            }
        }

        return best;
    }

    private static bool Beats(Camera a, Camera b)
    {
        if (a.depth != b.depth)
        {
            return a.depth > b.depth;
        }

        var aTagged = a.CompareTag(Tags.MainCamera);
        if (aTagged != b.CompareTag(Tags.MainCamera))
        {
            return aTagged;
        }

        return a.gameObject.creationOrder < b.gameObject.creationOrder;
    }
}
