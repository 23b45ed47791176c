/*
 * Sorts a frame's surfaces into lists of draw items and sends them to raylib in an order that
 * depth writes and blending depend on. Draw runs Lighting first, because Collect reads the viewer,
 * fog and lamp spheres stored there. Collect offers renderers to the static batcher and the decal
 * painter, then files the rest as opaque, marker, body or transparent items, small parts being
 * merged near the end. DrawOne and DrawShadow issue the draws, using the remembered shader,
 * surface and cull face to leave out repeated state changes. While Recording is armed, the same GL
 * steps are also stored as callbacks.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Raylib_cs;
using Camera = Farmstead.Engine.Rendering.Camera;
using EngineColor = Farmstead.Engine.Color;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;
using Material = Farmstead.Engine.Rendering.Material;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Draws one world's 3D scene through its main camera: opaque surfaces nearest first (so hidden
/// pixels are rejected before they are shaded), the sky where nothing covers it, blob shadows, then
/// see-through surfaces back to front. Static scenery is drawn merged (<see cref="StaticBatcher"/>),
/// decals painted into their surface (<see cref="DecalPainter"/>), and each draw uses the cheapest
/// shader variant that gives its look: lamps only where a lamp reaches, fog only past its start.
/// While guide markers are in view, the opaque parts of rigid bodies wait until after the shadows and
/// the markers: markers test against the scenery's depth without writing their own, so a vehicle is
/// always drawn over them.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0; // RL_CULL_FACE_FRONT
    private const int CullBack = 1; // RL_CULL_FACE_BACK
    /// <summary>
    /// DrawOne passes this alpha cutoff with a surface; DrawShadow passes 0, because a shadow's
    /// alpha is its darkness and faint discs must not be cut away.
    /// </summary>
    private const float OpaqueCutoff = 0.5f;

    /// <summary>A round part whose radius covers fewer pixels than this is drawn with half its segments...</summary>
    private const float CoarseBelowPixels = 40f;

    /// <summary>...and below this, with a third.</summary>
    private const float CoarsestBelowPixels = 12f;

    /// <summary>A static batch whose nearest point is farther than this (metres) is drawn with half the segments...</summary>
    private const float CoarseBatchDistance = 40f;

    /// <summary>...and beyond this, with a third.</summary>
    private const float CoarsestBatchDistance = 100f;

    private readonly SurfaceShaders _shaders = new();
    private readonly SkyPainter _sky;
    private readonly BlobShadowPainter _shadows;
    private readonly StaticBatcher _batcher;
    private readonly DecalPainter _decals;
    private readonly GlDecalPainting _painting;
    private readonly List<(Matrix4x4 Place, float Opacity)> _discs = new();
    /// <summary>
    /// Made when the first disc needs it and kept between frames; DrawShadows replaces it with a
    /// larger one when a frame's discs no longer fit.
    /// </summary>
    private DynamicMesh? _discMesh;
    /// <summary>
    /// Shared by the disc mesh and the batches' merged shadows. DrawShadow writes its texture and
    /// colour before each draw, so values set elsewhere do not last.
    /// </summary>
    private readonly Material _batchShadowMaterial = new("static blob shadows") { unlit = true, transparent = true, color = EngineColor.black };
    /// <summary>
    /// Index i means the same lamp here and in the four arrays below, and is also bit i of an
    /// item's lamp mask. Lighting fills the first LightCount entries of those arrays; what lies
    /// past them may be left from an earlier frame.
    /// </summary>
    private readonly Light?[] _localLights = new Light?[RenderState.MaxLocalLights];
    /// <summary>
    /// Lamp centres in engine space with the range in W, for tests against engine-space bounds.
    /// _lightPositions holds the same lamps in the mirrored space that the shaders work in.
    /// </summary>
    private readonly Vector4[] _lampSpheres = new Vector4[RenderState.MaxLocalLights];
    private readonly Vector4[] _lightPositions = new Vector4[RenderState.MaxLocalLights];
    private readonly Vector4[] _lightColors = new Vector4[RenderState.MaxLocalLights];
    private readonly Vector4[] _lightDirections = new Vector4[RenderState.MaxLocalLights];
    private readonly List<MeshRenderer> _surfaces = new();
    /// <summary>
    /// Filled by Collect and emptied by DrawShadows, so the two must run in that order within a
    /// frame.
    /// </summary>
    private readonly List<MeshRenderer> _casters = new();
    /// <summary>
    /// Parts AddRenderer found in view and fit for merging. They have no draw item yet;
    /// MergeSmallParts makes one and empties the list.
    /// </summary>
    private readonly List<(MeshRenderer Renderer, EngineMesh Mesh, Vector3 Centre, float Radius)> _small = new();
    private readonly DynamicBatcher _dynamic = new(static (vertices, indices) => new DynamicMesh(vertices, indices));
    private readonly ValidMeshes _valid = new();
    /// <summary>
    /// Each item array has a key array beside it, and entry i of one belongs to entry i of the
    /// other. Only the first _opaqueCount entries count; Grow lengthens both together, and the sort
    /// moves both together. The other three pairs below work alike.
    /// </summary>
    private DrawItem[] _opaque = new DrawItem[256];
    private float[] _opaqueKeys = new float[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private float[] _transparentKeys = new float[64];
    private DrawItem[] _markers = new DrawItem[16];
    private float[] _markerKeys = new float[16];
    private DrawItem[] _bodies = new DrawItem[64];
    private float[] _bodyKeys = new float[64];
    private int _markerCount;
    private int _bodyCount;
    private FrameLighting _lighting;
    private Vector3 _viewer;
    private float _pixelsPerUnitAtOne;
    private float _fogStart;
    private bool _fog;
    /// <summary>
    /// The cull face last sent, which SetCullFace compares with to leave out repeated calls. Code
    /// that changes the face by another way must bring this up to date, or a needed change is
    /// skipped.
    /// </summary>
    private bool _mirrored;
    private int _opaqueCount;
    private int _transparentCount;
    /// <summary>
    /// The shader that last received this frame's lighting. Draw sets it to null so that the first
    /// item sends the new frame's values even when it uses the same shader as the last frame's
    /// final draw.
    /// </summary>
    private SurfaceShader? _current;

    public SceneRenderer(Action<string> log)
    {
        Meshes = new MeshCache(log);
        Textures = new TextureCache();
        _sky = new SkyPainter();
        _shadows = new BlobShadowPainter();
        // The batcher is given the cache's Release, so the GPU copy of a merged mesh it replaces
        // can be freed at once instead of waiting for UnloadUnusedSince.
        _batcher = new StaticBatcher(Meshes.Release);
        _painting = new GlDecalPainting(Meshes, Textures);
        _decals = new DecalPainter(_painting.MakeTarget, _painting.Draw, _painting.Released);
        _shaders.Warm();
    }

    public MeshCache Meshes { get; }

    public TextureCache Textures { get; }

    /// <summary>Records the GL work of a frame when armed, for the benchmark's replay.</summary>
    public FrameRecording Recording { get; } = new();

    internal StaticBatcher Batcher => _batcher;

    internal DecalPainter Decals => _decals;

    /// <summary>Rebinds what the frame draws into after the renderer drew into a texture of its own.</summary>
    public Action RestoreTarget
    {
        get => _painting.RestoreTarget;
        set => _painting.RestoreTarget = value;
    }

    /// <summary>Items drawn in the last frame, after culling (a merged batch counts once).</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Mesh draw calls of the last frame (the sky, surfaces and shadows).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent in the last frame's draw calls.</summary>
    public int Triangles { get; private set; }

    /// <summary>Time the last frame spent choosing what to draw (batching and painting included).</summary>
    public double CullingMs { get; private set; }

    /// <summary>
    /// Draws into the target that is bound on entry. The steps depend on each other: lighting
    /// before collecting, collecting before drawing, then opaque items, sky, shadows, markers with
    /// bodies, and see-through items.
    /// </summary>
    public void Draw(World world, long frame, int width, int height)
    {
        var camera = Camera.main;
        // Without a camera the frame is plain black, and the figures are zeroed so that they do
        // not show the last drawn frame. The return comes before the recording begins.
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            DrawnLastFrame = DrawCalls = Triangles = 0;
            CullingMs = 0;
            return;
        }

        var state = world.Rendering;
        var sun = state.ResolveSun();
        var rec = Recording;
        rec.Begin();
        DrawCalls = 0;
        Triangles = 0;
        _current = null;
        // Shaders remember what they were last given, as DrawOne's surface check shows, and that
        // may be out of date in a new frame. The same step is recorded below, so a replay also
        // starts with nothing remembered.
        foreach (var shader in _shaders.Compiled)
        {
            shader.Forget();
        }

        if (rec.Recording)
        {
            rec.Shading(() =>
            {
                foreach (var shader in _shaders.Compiled)
                {
                    shader.Forget();
                }
            });
        }

        var background = ToRaylib(camera.backgroundColor);
        Raylib.ClearBackground(background);
        if (rec.Recording)
        {
            rec.State(() => Raylib.ClearBackground(background));
        }

        // Must come before Collect: besides its result, Lighting stores the viewer, the fog start
        // and the lamp spheres, from which detail levels, sort keys and shader variants are worked
        // out.
        _lighting = Lighting(state, sun, camera);
        if (rec.Recording)
        {
            // Lighting refills the same three arrays on each call. While recording, the frame's
            // lighting gets copies of its own, which a later refill does not touch.
            _lighting.LightPositions = (Vector4[])_lighting.LightPositions.Clone();
            _lighting.LightColors = (Vector4[])_lighting.LightColors.Clone();
            _lighting.LightDirections = (Vector4[])_lighting.LightDirections.Clone();
        }

        // Pixels one unit spans at one unit's distance: sizes on screen fall off with distance from here.
        _pixelsPerUnitAtOne = height / (2f * MathF.Tan(Math.Clamp(camera.fieldOfView, 0.1f, 179f) * MathF.PI / 360f));
        var cullStart = Stopwatch.GetTimestamp();
        // A window of height 0 would divide by zero, so the aspect is taken with a height of at
        // least 1.
        var frustum = new ViewFrustum(camera, (float)width / Math.Max(1, height));
        Collect(world, frustum, frame, sun);
        CullingMs = Stopwatch.GetElapsedTime(cullStart).TotalMilliseconds;

        // A perspective projection needs a near plane above 0 and a far plane beyond it. With a
        // near of 0.5 and a far of 0.2, the far plane used is 0.51.
        var near = Math.Max(1e-3f, camera.nearClipPlane);
        var far = Math.Max(camera.nearClipPlane + 0.01f, camera.farClipPlane);
        var view = new Camera3D
        {
            Position = GlSpace.Point(camera.transform.position),
            Target = GlSpace.Point(camera.transform.position + camera.transform.forward),
            Up = GlSpace.Point(camera.transform.up),
            FovY = Math.Clamp(camera.fieldOfView, 0.1f, 179f),
            Projection = CameraProjection.Perspective,
        };
        // BeginMode3D builds its projection from the clip planes in force at that moment, so they
        // are set first.
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(view);
        if (rec.Recording)
        {
            rec.State(() =>
            {
                Rlgl.SetClipPlanes(near, far);
                Raylib.BeginMode3D(view);
            });
        }

        // Claims the opposite of what is wanted, so that the SetCullFace call below cannot be
        // skipped. The frame, and a recording of it, then starts from a known face whatever was
        // set before.
        _mirrored = true;
        SetCullFace(false);
        for (var i = 0; i < _opaqueCount; i++)
        {
            DrawOne(ref _opaque[i], frame);
        }

        if (camera.clearFlags == CameraClearFlags.Skybox)
        {
            DrawSky(camera, state, sun, frame, width, height);
        }

        // From here on items are tested against depth but leave none behind, so overlapping
        // shadows, markers and see-through surfaces do not hide each other. Bodies turn the writes
        // on again for themselves.
        Rlgl.DisableDepthMask();
        if (rec.Recording)
        {
            rec.State(Rlgl.DisableDepthMask);
        }

        DrawShadows(world, frustum, frame, sun);
        // Collect fills the body list only while there are markers, so skipping this block without
        // markers leaves nothing undrawn.
        if (_markerCount > 0)
        {
            for (var i = 0; i < _markerCount; i++)
            {
                DrawOne(ref _markers[i], frame);
            }

            // Bodies are opaque and have many overlapping parts, so they need depth writes to hide
            // one another and to cover see-through surfaces drawn behind them afterwards.
            SetDepthWrites(true);
            for (var i = 0; i < _bodyCount; i++)
            {
                DrawOne(ref _bodies[i], frame);
            }

            SetDepthWrites(false);
        }

        for (var i = 0; i < _transparentCount; i++)
        {
            DrawOne(ref _transparent[i], frame);
        }

        // Clearing the depth buffer obeys the depth mask, so leaving writes off would keep this
        // frame's depth through the next frame's clear. Face and culling also go back to the usual
        // state for whatever is drawn next.
        Rlgl.EnableDepthMask();
        SetCullFace(false);
        SetCulling(true);
        Raylib.EndMode3D();
        if (rec.Recording)
        {
            rec.State(() =>
            {
                Rlgl.EnableDepthMask();
                Raylib.EndMode3D();
            });
        }

        rec.End();
        DrawnLastFrame = _opaqueCount + _markerCount + _bodyCount + _transparentCount;
        // The arrays live on between frames; clearing the used part drops their references to
        // meshes, materials and renderers, which could otherwise be kept alive after a scene
        // change.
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

    /// <summary>
    /// The decal painter goes before the painting object whose callbacks it holds, and the batcher
    /// is cleared while the mesh cache it releases into still stands.
    /// </summary>
    public void Dispose()
    {
        _decals.Dispose();
        _painting.Dispose();
        _dynamic.Dispose();
        _discMesh?.Dispose();
        _batcher.Clear();
        Meshes.Dispose();
        Textures.Dispose();
        _shaders.Dispose();
        _sky.Dispose();
    }

    /// <summary>
    /// Fills the four draw lists for one frame. Batcher and decal painter each get a pass with a
    /// begin, an offer per renderer and an end, and their results are read only after the end.
    /// Items from scenery, surfaces and layers are filed directly; small parts wait until the
    /// marker count is final.
    /// </summary>
    private void Collect(World world, in ViewFrustum frustum, long frame, Light? sun)
    {
        _opaqueCount = 0;
        _transparentCount = 0;
        _markerCount = 0;
        _bodyCount = 0;
        _batcher.BeginPass();
        _decals.BeginPass(world);
        var renderers = world.Track<MeshRenderer>();
        _surfaces.Clear();
        _casters.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Decals are never merged into scenery, so the batcher need not be asked about them: the
            // worked field's thousands of patches cost one look each instead of three.
            if (!r.decal && _batcher.Offer(r))
            {
                continue;
            }

            var visible = r.isVisible;
            if (visible && r.castShadow)
            {
                // A batch draws its members' shadows; every other caster gets a disc of its own.
                _casters.Add(r);
            }

            // The caster above was noted without a view test, since a thing out of view can still
            // throw a shadow into it. Disc tests the shadow's own place later.
            if (!visible || _decals.Offer(r))
            {
                continue;
            }

            if (_decals.IsSurface(r))
            {
                // Drawn once the decals are painted, unless its painted layer takes its place.
                _surfaces.Add(r);
                continue;
            }

            AddRenderer(r, frustum, frame);
        }

        _batcher.EndPass(sun?.direction);
        foreach (var batch in _batcher.Batches)
        {
            foreach (var piece in PiecesToDraw(batch))
            {
                var radius = piece.Bounds.extents.Length();
                // The view test comes first, so a piece out of sight is neither uploaded nor
                // marked as used in this frame.
                if (frustum.Sees(piece.Bounds.center, radius) && Meshes.Get(piece.Mesh, frame) is { } gpu)
                {
                    // The piece's corners are already in world space, so the model is the
                    // identity. Turning the triangles of mirrored parts was done in the merge, so
                    // the piece itself is never drawn as mirrored.
                    Add(gpu, batch.Material, Matrix4x4.Identity, false, piece.Bounds.center, radius, frustum, null, 0f);
                }
            }
        }

        // Set before EndPass, so that painting done there works with this frame's number when it
        // uses the mesh and texture caches.
        _painting.Frame = frame;
        _decals.EndPass();
        // Whether a painted layer stands in for a surface is settled by EndPass, which is why
        // these renderers were held back in the loop above.
        foreach (var r in _surfaces)
        {
            if (!_decals.Replaces(r))
            {
                AddRenderer(r, frustum, frame);
            }
        }

        foreach (var layer in _decals.Layers)
        {
            // Here the quad is fetched before the view test, so a ready layer counts as used even
            // when it is out of sight, and UnloadUnusedSince keeps its GPU copy.
            if (layer.Ready && Meshes.Get(layer.Quad!, frame) is { } gpu)
            {
                var b = layer.Bounds;
                var radius = b.extents.Length();
                if (frustum.Sees(b.center, radius))
                {
                    Add(gpu, layer.Material, GlSpace.Model(layer.ToWorld), false, b.center, radius, frustum, layer.Texture, 0f);
                }
            }
        }

        // The marker count is final here, as merged small parts go only to the opaque or body
        // list. MergeSmallParts must come after this, because it files its own body parts.
        if (_markerCount > 0)
        {
            SeparateBodies();
        }

        MergeSmallParts(frame);
        if (_markerCount > 0)
        {
            Array.Sort(_markerKeys, _markers, 0, _markerCount);
            Array.Sort(_bodyKeys, _bodies, 0, _bodyCount);
        }

        // Sorting waits for the last item to be filed. Only the used range is sorted, so empty
        // entries past the count cannot move in among the items.
        Array.Sort(_opaqueKeys, _opaque, 0, _opaqueCount);
        Array.Sort(_transparentKeys, _transparent, 0, _transparentCount);
    }

    /// <summary>
    /// Files one renderer that is in view, either in _small for merging or straight into a draw
    /// list. A mesh the cache reports as empty or broken is left out.
    /// </summary>
    private void AddRenderer(MeshRenderer r, in ViewFrustum frustum, long frame)
    {
        var bounds = r.bounds;
        var radius = bounds.extents.Length();
        if (!frustum.Sees(bounds.center, radius))
        {
            return;
        }

        var mesh = Detail(r.mesh!, bounds.center, radius);
        var material = r.drawnMaterial;
        if (DynamicBatcher.Accepts(mesh, material) && Valid(mesh))
        {
            // Merged with its like once the frame's list is known (see MergeSmallParts).
            _small.Add((r, mesh, bounds.center, radius));
            return;
        }

        if (Meshes.Get(mesh, frame) is { } gpu)
        {
            var toWorld = r.transform.localToWorldMatrix;
            // A negative determinant means the matrix turns triangles inside out: scale (-1, 1, 1)
            // gives -1 and is mirrored, while (-1, -1, 1) gives +1 and is only a half turn.
            Add(gpu, material, GlSpace.Model(toWorld), toWorld.GetDeterminant() < 0f, bounds.center, radius, frustum, null, 0f, r);
        }
    }

    /// <summary>Whether a mesh's data can be drawn, checked once per version (a broken one is drawn alone, so its own path reports it).</summary>
    private bool Valid(EngineMesh mesh)
    {
        if (_valid.TryGetValue(mesh, out var version) && version == mesh.Version)
        {
            return true;
        }

        // Only a pass is remembered, so a broken mesh is checked again at each call. It then goes
        // through MeshCache.Get, which notes the version and so logs the problem once per version.
        if (mesh.Validate() is not null)
        {
            return false;
        }

        _valid.AddOrUpdate(mesh, mesh.Version);
        return true;
    }

    /// <summary>
    /// The small parts set aside this frame, merged per material and variant (and, while markers
    /// are in view, apart for the rigid bodies drawn after them).
    /// </summary>
    private void MergeSmallParts(long frame)
    {
        _dynamic.Begin();
        foreach (var (r, mesh, centre, radius) in _small)
        {
            // The item has no GPU mesh yet, and its model is the identity because the part's
            // matrix goes to the batcher separately. The mesh is filled in below, when its group
            // is known.
            var item = MakeItem(null, r.drawnMaterial, Matrix4x4.Identity, false, centre, radius, null, r);
            // Walking up the parents costs time, so it is skipped when no markers are in view; the
            // body flag is then false and the parts join the opaque list.
            _dynamic.Add(r, mesh, r.transform.localToWorldMatrix, item, SortKey(centre, radius), _markerCount > 0 && PartOfBody(r.transform));
        }

        foreach (var group in _dynamic.Build())
        {
            DrawItem item;
            if (group.Mesh?.Gpu is { } merged)
            {
                // A merged mesh belongs to several renderers, so the item names none of them.
                item = group.Item with { Mesh = merged, Renderer = null };
            }
            else if (group.Alone is { } r && Meshes.Get(group.AloneMesh!, frame) is { } gpu)
            {
                // A part with nothing like it this frame is drawn as it is.
                var toWorld = r.transform.localToWorldMatrix;
                item = group.Item with { Mesh = gpu, Model = GlSpace.Model(toWorld), Mirrored = toWorld.GetDeterminant() < 0f };
            }
            else
            {
                continue;
            }

            if (group.Body)
            {
                // SeparateBodies has already run, so a body group must be put in its own list here
                // or it would be drawn before the markers.
                Grow(ref _bodies, ref _bodyKeys, _bodyCount);
                _bodies[_bodyCount] = item;
                _bodyKeys[_bodyCount++] = group.SortKey;
            }
            else
            {
                Grow(ref _opaque, ref _opaqueKeys, _opaqueCount);
                _opaque[_opaqueCount] = item;
                _opaqueKeys[_opaqueCount++] = group.SortKey;
            }
        }

        _small.Clear();
    }

    /// <summary>A round shape that covers few pixels is drawn in its coarse form.</summary>
    private EngineMesh Detail(EngineMesh mesh, Vector3 centre, float radius)
    {
        // With a height of 1080 and a 60 degree view, one unit spans about 935 pixels at distance
        // 1. A radius of 0.5 at 20 units covers about 23 pixels and gets level 1; at 45 units it
        // covers about 10 and gets level 2. The smallest distance allowed keeps a part at the eye
        // from dividing by zero.
        var pixels = radius * _pixelsPerUnitAtOne / MathF.Max(Vector3.Distance(centre, _viewer), 1e-3f);
        var level = pixels < CoarsestBelowPixels ? 2 : pixels < CoarseBelowPixels ? 1 : 0;
        return Primitives.Coarse(mesh, level) ?? mesh;
    }

    /// <summary>A batch far enough away that its parts are small on screen is drawn in its coarse form.</summary>
    private StaticPart[] PiecesToDraw(StaticBatch batch)
    {
        if (!batch.HasCoarse || batch.Pieces.Length == 0)
        {
            return batch.Pieces;
        }

        // The nearest piece decides for the whole batch, so one close piece keeps all of them in
        // full detail. A piece centred 60 away with radius 25 counts as 35 and stays full; with
        // radius 10 it counts as 50 and gets level 1. Inside a piece's sphere the value is
        // negative, which also means full detail.
        var nearest = float.MaxValue;
        foreach (var piece in batch.Pieces)
        {
            nearest = MathF.Min(nearest, Vector3.Distance(piece.Bounds.center, _viewer) - piece.Bounds.extents.Length());
        }

        var level = nearest > CoarsestBatchDistance ? 2 : nearest > CoarseBatchDistance ? 1 : 0;
        // When the batcher has no coarse pieces to give, the full ones are drawn, so the batch
        // does not vanish.
        return level == 0 ? batch.Pieces : _batcher.CoarsePieces(batch, level) ?? batch.Pieces;
    }

    /// <summary>
    /// Makes the item and files it in one step. MergeSmallParts calls MakeItem alone, because its
    /// items are filed per group and not per part.
    /// </summary>
    private void Add(GpuMesh gpu, Material material, in Matrix4x4 model, bool mirrored, Vector3 centre, float radius, in ViewFrustum frustum, Raylib_cs.Texture2D? texture, float bias, MeshRenderer? renderer = null) =>
        Place(MakeItem(gpu, material, model, mirrored, centre, radius, texture, renderer), centre, radius, frustum, bias);

    /// <summary>How a mesh is drawn: its shader variant, the lamps that reach it.</summary>
    private DrawItem MakeItem(GpuMesh? gpu, Material material, in Matrix4x4 model, bool mirrored, Vector3 centre, float radius, Raylib_cs.Texture2D? texture, MeshRenderer? renderer)
    {
        // A colour alpha just below 1 already counts as see-through: 254 of 255 is 0.996 and falls
        // under the limit. Place makes the same test, and the two must agree, or an item could be
        // blended in one place and sorted as opaque in the other.
        var transparent = material.transparent || material.color.a < 0.999f;
        var lamps = material.unlit ? 0 : LampsReaching(centre, radius);
        // Alpha cutting is asked for only when an opaque material's own texture has alpha; a
        // painted layer's texture never asks for it.
        var cutOut = !transparent && texture is null && !Textures.IsOpaque(material.mainTexture);
        // Fog is judged by the far side of the sphere. With fog starting at 50, a mesh centred 45
        // away with radius 10 reaches 55 and gets the fog variant, while one with radius 4 reaches
        // 49 and does without.
        return new DrawItem
        {
            Mesh = gpu!,
            Material = material,
            Model = model,
            Mirrored = mirrored,
            Lamps = lamps,
            Texture = texture,
            Renderer = renderer,
            Key = new ShaderKey(material.unlit, lamps != 0, _fog && Vector3.Distance(centre, _viewer) + radius > _fogStart, cutOut, material.doubleSided && !material.unlit),
        };
    }

    /// <summary>Nearest first, by the far side of the mesh's sphere: the ground and other wide surfaces, which lie behind most things on them, come last.</summary>
    private float SortKey(Vector3 centre, float radius, float bias = 0f) => Vector3.Distance(centre, _viewer) + radius + bias;

    private void Place(in DrawItem item, Vector3 centre, float radius, in ViewFrustum frustum, float bias)
    {
        var material = item.Material;
        var transparent = material.transparent || material.color.a < 0.999f;
        // Tested before see-through, so a marker whose colour alone makes it see-through still
        // goes with the markers; one whose material is flagged transparent goes to the sorted
        // see-through list.
        if (material.marker && !material.transparent)
        {
            Grow(ref _markers, ref _markerKeys, _markerCount);
            _markers[_markerCount] = item;
            _markerKeys[_markerCount++] = SortKey(centre, radius);
        }
        else if (transparent)
        {
            Grow(ref _transparent, ref _transparentKeys, _transparentCount);
            _transparent[_transparentCount] = item;
            // Farthest first: negative depth sorts ascending.
            _transparentKeys[_transparentCount++] = -frustum.Depth(centre);
        }
        else
        {
            Grow(ref _opaque, ref _opaqueKeys, _opaqueCount);
            _opaque[_opaqueCount] = item;
            _opaqueKeys[_opaqueCount++] = SortKey(centre, radius, bias);
        }
    }

    /// <summary>Moves the opaque parts of rigid bodies (vehicles, towed implements) to their own list, drawn after the markers.</summary>
    private void SeparateBodies()
    {
        // Closes the gaps in place: kept never passes i, so no entry is overwritten before it is
        // read, and the order stays. Of five items with bodies at 1 and 3, the others end at 0 to
        // 2. Batches and layers have no renderer and always stay.
        var kept = 0;
        for (var i = 0; i < _opaqueCount; i++)
        {
            if (_opaque[i].Renderer is { } r && PartOfBody(r.transform))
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

        // The tail still holds copies of items that were moved, and the clear at the end of Draw
        // reaches only up to the new, smaller count.
        Array.Clear(_opaque, kept, _opaqueCount - kept);
        _opaqueCount = kept;
    }

    /// <summary>
    /// Looks for a rigid body on the object itself and then on each parent, so a part nested
    /// several levels below a vehicle's root is found. Null gives false.
    /// </summary>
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

    private void SetDepthWrites(bool on)
    {
        if (on)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        if (Recording.Recording)
        {
            Recording.State(on ? Rlgl.EnableDepthMask : Rlgl.DisableDepthMask);
        }
    }

    /// <summary>
    /// Returns a mask with bit i set when lamp i's sphere overlaps the mesh's sphere. A range of 8
    /// and a radius of 2 reach 10, so a centre 9 away counts (81 &lt; 100) and one exactly 10 away
    /// does not. Lamps 0 and 2 together give 5. The mask is an int, so MaxLocalLights may not go
    /// above 32.
    /// </summary>
    private int LampsReaching(Vector3 centre, float radius)
    {
        var mask = 0;
        for (var i = 0; i < _lighting.LightCount; i++)
        {
            var s = _lampSpheres[i];
            var reach = s.W + radius;
            if (Vector3.DistanceSquared(centre, new Vector3(s.X, s.Y, s.Z)) < reach * reach)
            {
                mask |= 1 << i;
            }
        }

        return mask;
    }

    /// <summary>
    /// Sets what the item needs and draws it. Use comes first, because a shader newly switched to
    /// must have this frame's lighting before its lamps are chosen from it.
    /// </summary>
    private void DrawOne(ref DrawItem item, long frame)
    {
        var shader = _shaders.Get(item.Key);
        Use(shader, frame);
        shader.SetLamps(_lighting, item.Lamps);
        if (Recording.Recording && shader.Key.Lamps)
        {
            // A lambda cannot capture a ref parameter, so the mask is copied into a local that the
            // recorded step can keep.
            var lamps = item.Lamps;
            Recording.Shading(() => shader.SetLamps(_lighting, lamps));
        }

        SetCullFace(item.Mirrored);
        SetMirrored(shader, item.Mirrored);
        // Items in a row with the same shader and material share one surface upload. Materials are
        // compared by reference, so two equal but separate ones are each sent.
        if (item.Texture is not null || !ReferenceEquals(shader.Surface, item.Material))
        {
            // A painted layer's texture is not its material's, so it is never taken as already set.
            shader.Surface = item.Texture is null ? item.Material : null;
            ApplySurface(shader, item.Material, item.Texture, frame, OpaqueCutoff);
        }

        // A double-sided material needs its back faces drawn. This is set for each item, so
        // nothing carries over from the one before.
        SetCulling(!item.Material.doubleSided);
        DrawMesh(item.Mesh.Mesh, shader, item.Model);
    }

    private void Use(SurfaceShader shader, long frame)
    {
        // The lighting is the same for the whole frame, so it is sent only on a change of shader,
        // and again when the drawing comes back to an earlier one.
        if (ReferenceEquals(shader, _current))
        {
            return;
        }

        _current = shader;
        shader.SetFrame(_lighting, frame);
        if (Recording.Recording)
        {
            Recording.Shading(() => shader.SetFrame(_lighting, frame));
        }
    }

    private void SetMirrored(SurfaceShader shader, bool mirrored)
    {
        shader.SetMirrored(mirrored);
        if (Recording.Recording)
        {
            Recording.Shading(() => shader.SetMirrored(mirrored));
        }
    }

    private void SetCullFace(bool mirrored)
    {
        if (mirrored == _mirrored)
        {
            return;
        }

        // The remembered face is changed together with the GL call, which keeps the comparison
        // above true for the next draw.
        _mirrored = mirrored;
        Rlgl.SetCullFace(mirrored ? CullFront : CullBack);
        if (Recording.Recording)
        {
            Recording.State(() => Rlgl.SetCullFace(mirrored ? CullFront : CullBack));
        }
    }

    private void SetCulling(bool on)
    {
        if (on)
        {
            Rlgl.EnableBackfaceCulling();
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
        }

        if (Recording.Recording)
        {
            Recording.State(on ? Rlgl.EnableBackfaceCulling : Rlgl.DisableBackfaceCulling);
        }
    }

    /// <summary>
    /// Surfaces and shadows both come through here, so the counts and the recording stay in step;
    /// the sky adds its own figures in DrawSky.
    /// </summary>
    private void DrawMesh(Raylib_cs.Mesh mesh, SurfaceShader shader, Matrix4x4 model)
    {
        Raylib.DrawMesh(mesh, shader.Material, model);
        DrawCalls++;
        Triangles += mesh.TriangleCount;
        if (Recording.Recording)
        {
            Recording.Mesh(mesh, shader.Material, model);
        }
    }

    private void ApplySurface(SurfaceShader shader, Material material, Raylib_cs.Texture2D? overrideTexture, long frame, float cutoff)
    {
        // A material without a texture gets the white one, so its colour shows unchanged. An
        // override texture is a painted layer, which covers its quad once, so the material's
        // tiling and offset are left out for it.
        var texture = overrideTexture ?? Textures.Get(material.mainTexture ?? Farmstead.Engine.Rendering.Texture2D.whiteTexture, frame);
        var scale = overrideTexture is null ? material.mainTextureScale : Vector2.One;
        var offset = overrideTexture is null ? material.mainTextureOffset : Vector2.Zero;
        // The uploaded v runs top-down (v' = 1 - v), so tiling keeps the image's bottom edge fixed.
        var uv = new Vector4(scale.X, scale.Y, offset.X, 1f - scale.Y - offset.Y);
        var color = ToRaylib(material.color);
        var emission = SkyPainter.Rgb(material.emission);
        shader.SetSurface(texture, color, uv, emission, cutoff);
        if (Recording.Recording)
        {
            // The callback keeps these locals and not the material, so DrawShadow can rewrite its
            // shared material without changing what was recorded.
            Recording.Shading(() => shader.SetSurface(texture, color, uv, emission, cutoff));
        }
    }

    private void DrawSky(Camera camera, RenderState state, Light? sun, long frame, int width, int height)
    {
        var skyTexture = state.skybox.texture is { } t ? Textures.Get(t, frame, mipmaps: false) : (Raylib_cs.Texture2D?)null;
        _sky.Prepare(camera, state, sun, skyTexture, width, height);
        _sky.Draw();
        // The sky is drawn without SetCullFace, so the remembered face is set by hand to the
        // unmirrored one, and the next unmirrored draw sends no call.
        _mirrored = false;
        DrawCalls++;
        Triangles += 2;
        if (Recording.Recording)
        {
            Recording.Shading(() =>
            {
                _sky.Prepare(camera, state, sun, skyTexture, width, height);
                _sky.Draw();
            });
        }
    }

    /// <summary>
    /// Draws the blob shadows in two ways: discs of moving things are gathered into one mesh that
    /// is rebuilt each frame, while batches bring a merged shadow mesh of their own. Needs the
    /// casters and batches that Collect left behind.
    /// </summary>
    private void DrawShadows(World world, in ViewFrustum frustum, long frame, Light? sun)
    {
        // Every moving thing's disc goes into one mesh, its darkness in the vertex alpha.
        _discs.Clear();
        var far = 0f;
        foreach (var shadow in world.Track<BlobShadow>())
        {
            if (shadow.isVisible)
            {
                var place = BlobShadowPainter.Place(shadow);
                Disc(place, shadow.opacity, MathF.Max(shadow.size.X, shadow.size.Y) * 0.75f, frustum, ref far);
            }
        }

        foreach (var r in _casters)
        {
            var place = BlobShadowPainter.Place(r, sun?.direction);
            Disc(place, BlobShadowPainter.RendererShadowOpacity, MathF.Max(place.M11, place.M33) * 0.75f, frustum, ref far);
        }

        _casters.Clear();
        if (_discs.Count > 0)
        {
            // A disc takes 4 vertices and 6 indices. 20 discs need 80 vertices, rounded up to 128
            // with 192 indices, so the mesh has room for 32 discs and is not remade for each extra
            // one; the least is 64 vertices, or 16 discs.
            var need = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, _discs.Count * 4));
            if (_discMesh is null || !_discMesh.Holds(_discs.Count * 4, _discs.Count * 6))
            {
                _discMesh?.Dispose();
                _discMesh = new DynamicMesh(need, need / 4 * 6);
            }

            _discMesh.Clear();
            foreach (var (place, opacity) in _discs)
            {
                _discMesh.AppendDisc(place, opacity);
            }

            _discMesh.Upload();
            // Opacity is 1 because each disc already carries its own. The mesh is one draw with
            // one shader, so a single disc past the fog start gives all of them the fog variant.
            DrawShadow(_discMesh.Gpu, _batchShadowMaterial, Matrix4x4.Identity, 1f, far, frame);
        }

        foreach (var batch in _batcher.Batches)
        {
            if (batch.Shadows is { } piece && frustum.Sees(piece.Bounds.center, piece.Bounds.extents.Length()) && Meshes.Get(piece.Mesh, frame) is { } merged)
            {
                DrawShadow(merged, _batchShadowMaterial, Matrix4x4.Identity, 1f, Vector3.Distance(piece.Bounds.center, _viewer) + piece.Bounds.extents.Length(), frame);
            }
        }
    }

    private void Disc(in Matrix4x4 place, float opacity, float reach, in ViewFrustum frustum, ref float far)
    {
        // A disc out of view must not add to far either, or it could bring in the fog variant for
        // nothing.
        if (frustum.Sees(place.Translation, reach))
        {
            _discs.Add((place, opacity));
            far = MathF.Max(far, Vector3.Distance(place.Translation, _viewer) + reach);
        }
    }

    /// <param name="far">The farthest any of the mesh's discs reaches from the viewer (fog is needed beyond its start).</param>
    private void DrawShadow(GpuMesh gpu, Material material, Matrix4x4 model, float opacity, float far, long frame)
    {
        // Both callers share this material, so texture and colour are written anew here and read
        // straight away by ApplySurface.
        material.mainTexture = _shadows.Disc;
        material.color = new EngineColor(0f, 0f, 0f, Math.Clamp(opacity, 0f, 1f));
        var fog = _fog && far > _fogStart;
        // Shadows are black, so light could not change them: the variant is unlit and without
        // lamps, and only fog makes a difference.
        var shader = _shaders.Get(new ShaderKey(true, false, fog, false));
        Use(shader, frame);
        SetCullFace(false);
        SetMirrored(shader, false);
        // Opacity differs per shadow, so the surface is set each time.
        shader.Surface = null;
        ApplySurface(shader, material, null, frame, 0f);
        SetCulling(true);
        DrawMesh(gpu.Mesh, shader, GlSpace.Model(model));
    }

    /// <summary>
    /// Gathers the frame's light values in the mirrored space, and also stores the viewer and fog
    /// in engine space for Collect. The returned lighting points at the shared lamp arrays and does
    /// not copy them.
    /// </summary>
    private FrameLighting Lighting(RenderState state, Light? sun, Camera camera)
    {
        var count = state.CollectLocalLights(camera.transform.position, _localLights);
        for (var i = 0; i < count; i++)
        {
            var light = _localLights[i]!;
            var spot = light.type == LightType.Spot;
            // The range is at least 0.01, so a lamp with range 0 still has a sphere and a divisor
            // above zero.
            _lampSpheres[i] = new Vector4(light.transform.position, Math.Max(0.01f, light.range));
            _lightPositions[i] = new Vector4(GlSpace.Point(light.transform.position), Math.Max(0.01f, light.range));
            _lightColors[i] = new Vector4(SkyPainter.Rgb(light.color) * light.intensity, spot ? 1f : 0f);
            // W is the cosine of half the cone angle, as dividing by 360 instead of 180 halves it:
            // a spot angle of 60 gives cos 30, about 0.866.
            _lightDirections[i] = new Vector4(GlSpace.Point(light.direction), MathF.Cos(Math.Clamp(light.spotAngle, 1f, 179f) * MathF.PI / 360f));
        }

        _viewer = camera.transform.position;
        _fog = state.fog;
        _fogStart = state.fogStartDistance;
        // Without a sun its colour is black, so the downward direction adds no light and only
        // keeps the vector at unit length.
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

    /// <summary>
    /// Makes room for one more entry and must be called before writing at count. Both arrays double
    /// together, 256 to 512 for instance, so a key always has its item; resizing makes new arrays,
    /// hence the refs.
    /// </summary>
    private static void Grow<TKey>(ref DrawItem[] items, ref TKey[] keys, int count)
    {
        if (count < items.Length)
        {
            return;
        }

        Array.Resize(ref items, items.Length * 2);
        Array.Resize(ref keys, keys.Length * 2);
    }

    /// <summary>Meshes found drawable, by the version that was checked; forgotten with the mesh.</summary>
    private sealed class ValidMeshes
    {
        /// <summary>
        /// Keys are held weakly and compared by reference, so remembering a mesh does not keep it
        /// alive. The table takes only reference types as values, which is why the version sits in
        /// a box.
        /// </summary>
        private readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineMesh, StrongBox<int>> _versions = new();

        public bool TryGetValue(EngineMesh mesh, out int version)
        {
            var found = _versions.TryGetValue(mesh, out var box);
            // A mesh not seen before gives -1 along with false, so callers must look at the result
            // and not at the version alone.
            version = found ? box!.Value : -1;
            return found;
        }

        public void AddOrUpdate(EngineMesh mesh, int version) => _versions.AddOrUpdate(mesh, new StrongBox<int>(version));
    }

    internal static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
