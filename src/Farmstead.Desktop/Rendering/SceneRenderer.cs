using System.Numerics;
using System.Runtime.CompilerServices;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Raylib_cs;
using Camera = Farmstead.Engine.Rendering.Camera;
using EngineColor = Farmstead.Engine.Color;
using Material = Farmstead.Engine.Rendering.Material;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Draws one world's 3D scene through its main camera: sky, opaque surfaces grouped by material,
/// blob shadows, then see-through surfaces back to front. While guide markers are in view, the opaque
/// parts of rigid bodies wait until after the shadows and the markers: markers test against the
/// scenery's depth without writing their own, so a vehicle is always drawn over them.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShader _lit;
    private readonly SkyPainter _sky;
    private readonly BlobShadowPainter _shadows;
    private readonly Material _shadowMaterial = new("blob shadow") { unlit = true, transparent = true };
    private readonly Light?[] _localLights = new Light?[RenderState.MaxLocalLights];
    private readonly Vector4[] _lightPositions = new Vector4[RenderState.MaxLocalLights];
    private readonly Vector4[] _lightColors = new Vector4[RenderState.MaxLocalLights];
    private readonly Vector4[] _lightDirections = new Vector4[RenderState.MaxLocalLights];
    private DrawItem[] _opaque = new DrawItem[256];
    private long[] _opaqueKeys = new long[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private float[] _transparentKeys = new float[64];
    private DrawItem[] _markers = new DrawItem[16];
    private long[] _markerKeys = new long[16];
    private DrawItem[] _bodies = new DrawItem[64];
    private long[] _bodyKeys = new long[64];
    private const int CullFront = 0; // RL_CULL_FACE_FRONT
    private const int CullBack = 1; // RL_CULL_FACE_BACK
    private bool _mirrored;
    private int _opaqueCount;
    private int _transparentCount;
    private int _markerCount;
    private int _bodyCount;

    public SceneRenderer(Action<string> log)
    {
        Meshes = new MeshCache(log);
        Textures = new TextureCache();
        _lit = new LitShader();
        _sky = new SkyPainter();
        _shadows = new BlobShadowPainter();
    }

    public MeshCache Meshes { get; }

    public TextureCache Textures { get; }

    /// <summary>Renderers drawn in the last frame, after culling.</summary>
    public int DrawnLastFrame { get; private set; }

    public void Draw(World world, long frame, int width, int height)
    {
        var camera = Camera.main;
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            DrawnLastFrame = 0;
            return;
        }

        var state = world.Rendering;
        var sun = state.ResolveSun();
        Raylib.ClearBackground(ToRaylib(camera.backgroundColor));
        if (camera.clearFlags == CameraClearFlags.Skybox)
        {
            var skyTexture = state.skybox.texture is { } t ? Textures.Get(t, frame, mipmaps: false) : (Raylib_cs.Texture2D?)null;
            _sky.Paint(camera, state, sun, skyTexture, width, height);
        }

        Collect(world, camera, frame, (float)width / Math.Max(1, height));

        Rlgl.SetClipPlanes(Math.Max(1e-3f, camera.nearClipPlane), Math.Max(camera.nearClipPlane + 0.01f, camera.farClipPlane));
        Raylib.BeginMode3D(new Camera3D
        {
            Position = GlSpace.Point(camera.transform.position),
            Target = GlSpace.Point(camera.transform.position + camera.transform.forward),
            Up = GlSpace.Point(camera.transform.up),
            FovY = Math.Clamp(camera.fieldOfView, 0.1f, 179f),
            Projection = CameraProjection.Perspective,
        });

        _lit.SetFrame(Lighting(state, sun, camera));
        _mirrored = false;
        _lit.SetMirrored(false);
        Material? current = null;
        for (var i = 0; i < _opaqueCount; i++)
        {
            DrawOne(ref _opaque[i], ref current, frame, 0.5f);
        }

        Rlgl.DisableDepthMask();
        SetMirrored(false);
        DrawShadows(world, frame, sun);
        if (_markerCount > 0)
        {
            current = null;
            for (var i = 0; i < _markerCount; i++)
            {
                DrawOne(ref _markers[i], ref current, frame, 0.5f);
            }

            Rlgl.EnableDepthMask();
            current = null;
            for (var i = 0; i < _bodyCount; i++)
            {
                DrawOne(ref _bodies[i], ref current, frame, 0.5f);
            }

            Rlgl.DisableDepthMask();
        }

        current = null;
        for (var i = 0; i < _transparentCount; i++)
        {
            DrawOne(ref _transparent[i], ref current, frame, 0.003f);
        }

        Rlgl.EnableDepthMask();
        SetMirrored(false);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        DrawnLastFrame = _opaqueCount + _markerCount + _bodyCount + _transparentCount;
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_transparent, 0, _transparentCount);
        Array.Clear(_markers, 0, _markerCount);
        Array.Clear(_bodies, 0, _bodyCount);
    }

    /// <summary>Drops GPU copies nothing drew since <paramref name="frame"/> (after a scene change).</summary>
    public void UnloadUnusedSince(long frame)
    {
        Meshes.UnloadUnusedSince(frame);
        Textures.UnloadUnusedSince(frame);
    }

    public void Dispose()
    {
        Meshes.Dispose();
        Textures.Dispose();
        _lit.Dispose();
        _sky.Dispose();
    }

    private void Collect(World world, Camera camera, long frame, float aspect)
    {
        _opaqueCount = 0;
        _transparentCount = 0;
        _markerCount = 0;
        _bodyCount = 0;
        var frustum = new ViewFrustum(camera, aspect);
        var renderers = world.Track<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isVisible)
            {
                continue;
            }

            var bounds = r.bounds;
            if (!frustum.Sees(bounds.center, bounds.extents.Length()))
            {
                continue;
            }

            var gpu = Meshes.Get(r.mesh!, frame);
            if (gpu is null)
            {
                continue;
            }

            var material = r.drawnMaterial;
            var toWorld = r.transform.localToWorldMatrix;
            var item = new DrawItem { Mesh = gpu, Material = material, Model = GlSpace.Model(toWorld), Mirrored = toWorld.GetDeterminant() < 0f, Renderer = r };
            if (material.marker && !material.transparent)
            {
                Grow(ref _markers, ref _markerKeys, _markerCount);
                _markers[_markerCount] = item;
                _markerKeys[_markerCount++] = SortKey(material, gpu);
            }
            else if (material.transparent || material.color.a < 0.999f)
            {
                Grow(ref _transparent, ref _transparentKeys, _transparentCount);
                _transparent[_transparentCount] = item;
                // Farthest first: negative depth sorts ascending.
                _transparentKeys[_transparentCount++] = -frustum.Depth(bounds.center);
            }
            else
            {
                Grow(ref _opaque, ref _opaqueKeys, _opaqueCount);
                _opaque[_opaqueCount] = item;
                _opaqueKeys[_opaqueCount++] = SortKey(material, gpu);
            }
        }

        if (_markerCount > 0)
        {
            SeparateBodies();
            Array.Sort(_markerKeys, _markers, 0, _markerCount);
            Array.Sort(_bodyKeys, _bodies, 0, _bodyCount);
        }

        Array.Sort(_opaqueKeys, _opaque, 0, _opaqueCount);
        Array.Sort(_transparentKeys, _transparent, 0, _transparentCount);
    }

    /// <summary>Moves the opaque parts of rigid bodies (vehicles, towed implements) to their own list, drawn after the markers.</summary>
    private void SeparateBodies()
    {
        var kept = 0;
        for (var i = 0; i < _opaqueCount; i++)
        {
            if (PartOfBody(_opaque[i].Renderer!.transform))
            {
                Grow(ref _bodies, ref _bodyKeys, _bodyCount);
                _bodies[_bodyCount] = _opaque[i];
                _bodyKeys[_bodyCount++] = _opaqueKeys[i];
            }
            else
            {
                _opaque[kept] = _opaque[i];
                _opaqueKeys[kept++] = _opaqueKeys[i];
            }
        }

        Array.Clear(_opaque, kept, _opaqueCount - kept);
        _opaqueCount = kept;
    }

    private static bool PartOfBody(Farmstead.Engine.Transform? t)
    {
        for (; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Rigidbody>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static long SortKey(Material material, GpuMesh gpu) =>
        ((long)RuntimeHelpers.GetHashCode(material) << 32) | (uint)RuntimeHelpers.GetHashCode(gpu);

    private void DrawOne(ref DrawItem item, ref Material? current, long frame, float cutoff)
    {
        SetMirrored(item.Mirrored);
        var material = item.Material;
        if (!ReferenceEquals(material, current))
        {
            current = material;
            ApplySurface(material, frame, material.transparent ? 0.003f : cutoff);
            if (material.doubleSided)
            {
                Rlgl.DisableBackfaceCulling();
            }
            else
            {
                Rlgl.EnableBackfaceCulling();
            }
        }

        Raylib.DrawMesh(item.Mesh.Mesh, _lit.Material, item.Model);
    }

    private void SetMirrored(bool mirrored)
    {
        if (mirrored == _mirrored)
        {
            return;
        }

        _mirrored = mirrored;
        _lit.SetMirrored(mirrored);
        Rlgl.SetCullFace(mirrored ? CullFront : CullBack);
    }

    private void ApplySurface(Material material, long frame, float cutoff)
    {
        var texture = Textures.Get(material.mainTexture ?? Farmstead.Engine.Rendering.Texture2D.whiteTexture, frame);
        var scale = material.mainTextureScale;
        var offset = material.mainTextureOffset;
        // The uploaded v runs top-down (v' = 1 - v), so tiling keeps the image's bottom edge fixed.
        var uv = new Vector4(scale.X, scale.Y, offset.X, 1f - scale.Y - offset.Y);
        _lit.SetSurface(texture, ToRaylib(material.color), uv, material.unlit, SkyPainter.Rgb(material.emission), cutoff);
    }

    private void DrawShadows(World world, long frame, Light? sun)
    {
        var gpu = Meshes.Get(_shadows.Quad, frame);
        if (gpu is null)
        {
            return;
        }

        Material? current = null;
        foreach (var shadow in world.Track<BlobShadow>())
        {
            if (shadow.isVisible)
            {
                DrawShadow(gpu, BlobShadowPainter.Place(shadow), shadow.opacity, ref current, frame);
            }
        }

        foreach (var r in world.Track<MeshRenderer>())
        {
            if (r.castShadow && r.isVisible)
            {
                DrawShadow(gpu, BlobShadowPainter.Place(r, sun?.direction), 0.5f, ref current, frame);
            }
        }
    }

    private void DrawShadow(GpuMesh gpu, Matrix4x4 model, float opacity, ref Material? current, long frame)
    {
        _shadowMaterial.mainTexture = _shadows.Disc;
        _shadowMaterial.color = new EngineColor(0f, 0f, 0f, Math.Clamp(opacity, 0f, 1f));
        // Opacity differs per shadow, so the surface is set each time (shadows are few).
        current = null;
        ApplySurface(_shadowMaterial, frame, 0.003f);
        Rlgl.EnableBackfaceCulling();
        Raylib.DrawMesh(gpu.Mesh, _lit.Material, GlSpace.Model(model));
    }

    private FrameLighting Lighting(RenderState state, Light? sun, Camera camera)
    {
        var count = state.CollectLocalLights(camera.transform.position, _localLights);
        for (var i = 0; i < count; i++)
        {
            var light = _localLights[i]!;
            var spot = light.type == LightType.Spot;
            _lightPositions[i] = new Vector4(GlSpace.Point(light.transform.position), Math.Max(0.01f, light.range));
            _lightColors[i] = new Vector4(SkyPainter.Rgb(light.color) * light.intensity, spot ? 1f : 0f);
            _lightDirections[i] = new Vector4(GlSpace.Point(light.direction), MathF.Cos(Math.Clamp(light.spotAngle, 1f, 179f) * MathF.PI / 360f));
        }

        return new FrameLighting
        {
            SunDirection = sun is null ? -Vector3.UnitY : GlSpace.Point(sun.direction),
            SunColor = sun is null ? Vector3.Zero : SkyPainter.Rgb(sun.color) * sun.intensity,
            Ambient = SkyPainter.Rgb(state.ambientLight),
            ViewPosition = GlSpace.Point(camera.transform.position),
            FogColor = SkyPainter.Rgb(state.fogColor),
            FogParams = new Vector3(state.fogStartDistance, state.fogEndDistance, state.fog ? 1f : 0f),
            LightCount = count,
            LightPositions = _lightPositions,
            LightColors = _lightColors,
            LightDirections = _lightDirections,
        };
    }

    private static void Grow<TKey>(ref DrawItem[] items, ref TKey[] keys, int count)
    {
        if (count < items.Length)
        {
            return;
        }

        Array.Resize(ref items, items.Length * 2);
        Array.Resize(ref keys, keys.Length * 2);
    }

    internal static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
