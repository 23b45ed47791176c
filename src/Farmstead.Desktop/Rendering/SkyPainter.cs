using System.Numerics;
using Farmstead.Engine.Rendering;
using Raylib_cs;
using Camera = Farmstead.Engine.Rendering.Camera;
using EngineColor = Farmstead.Engine.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Paints the sky gradient, its texture and the sun behind everything: a quad over the whole screen
/// at the far end of the depth range, drawn once the opaque surfaces are in, so the ground and
/// buildings in front of the sky spare its pixels.
/// </summary>
internal sealed unsafe class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _resolution, _forward, _right, _up, _top, _horizon, _bottom, _sharpness;
    private readonly int _sunDirection, _sunColor, _sunSize, _hasTexture, _fogColor, _fogOn;
    private Raylib_cs.Mesh _quad;
    private Raylib_cs.Material _material;

    public SkyPainter()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The sky shader did not compile (GLSL 330 needed).");
        }

        _resolution = Location("resolution");
        _forward = Location("camForward");
        _right = Location("camRight");
        _up = Location("camUp");
        _top = Location("skyTop");
        _horizon = Location("skyHorizon");
        _bottom = Location("skyBottom");
        _sharpness = Location("sharpness");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _sunSize = Location("sunSize");
        _hasTexture = Location("hasTexture");
        _fogColor = Location("fogColor");
        _fogOn = Location("fogOn");
        _quad = MakeQuad();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>Sets the sky's values for this frame's view; call before <see cref="Draw"/>.</summary>
    /// <param name="texture">The sky material's texture on the GPU, or null for the gradient alone.</param>
    public void Prepare(Camera camera, RenderState state, Light? sun, Texture2D? texture, int width, int height)
    {
        var sky = state.skybox;
        var tanHalf = MathF.Tan(Math.Clamp(camera.fieldOfView, 0.1f, 179f) * MathF.PI / 360f);
        var aspect = (float)width / Math.Max(1, height);
        var rotation = camera.transform.rotation;
        Set(_resolution, new Vector2(width, height));
        Set(_forward, Vector3.Transform(Vector3.UnitZ, rotation));
        Set(_right, Vector3.Transform(Vector3.UnitX, rotation) * tanHalf * aspect);
        Set(_up, Vector3.Transform(Vector3.UnitY, rotation) * tanHalf);
        Set(_top, Rgb(sky.top));
        Set(_horizon, Rgb(sky.horizon));
        Set(_bottom, Rgb(sky.bottom));
        Raylib.SetShaderValue(_shader, _sharpness, sky.horizonSharpness, ShaderUniformDataType.Float);
        var sunOn = sun is not null && sky.sunSize > 0f;
        Set(_sunDirection, sunOn ? sun!.direction : -Vector3.UnitY);
        Set(_sunColor, sunOn ? Rgb(sun!.color) * Math.Clamp(sun.intensity, 0f, 1.5f) : Vector3.Zero);
        Raylib.SetShaderValue(_shader, _sunSize, sunOn ? sky.sunSize : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _hasTexture, texture is null ? 0 : 1, ShaderUniformDataType.Int);
        Set(_fogColor, Rgb(state.fogColor));
        Raylib.SetShaderValue(_shader, _fogOn, state.fog ? 1f : 0f, ShaderUniformDataType.Float);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
    }

    /// <summary>Draws the prepared sky inside the 3D pass, behind every surface already drawn.</summary>
    public void Draw()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(_quad, _material, Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_quad);
        Raylib.UnloadShader(_shader);
        Raylib.MemFree(_material.Maps);
    }

    public static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    private static Raylib_cs.Mesh MakeQuad()
    {
        var mesh = new Raylib_cs.Mesh { VertexCount = 4, TriangleCount = 2 };
        mesh.Vertices = (float*)Raylib.MemAlloc(4 * 3 * sizeof(float));
        mesh.Indices = (ushort*)Raylib.MemAlloc(6 * sizeof(ushort));
        float[] corners = [-1, -1, 0, 1, -1, 0, 1, 1, 0, -1, 1, 0];
        for (var i = 0; i < corners.Length; i++)
        {
            mesh.Vertices[i] = corners[i];
        }

        ushort[] indices = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < indices.Length; i++)
        {
            mesh.Indices[i] = indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec2);
}
