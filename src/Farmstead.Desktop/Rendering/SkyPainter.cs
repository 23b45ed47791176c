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
    // One shader per mix of texture, sun and fog, made when a sky first needs it.
    private readonly SkyShader?[] _variants = new SkyShader?[8];
    private SkyShader? _current;
    private Raylib_cs.Mesh _quad;

    public SkyPainter()
    {
        _quad = MakeQuad();
    }

    /// <summary>Sets the sky's values for this frame's view; call before <see cref="Draw"/>.</summary>
    /// <param name="texture">The sky material's texture on the GPU, or null for the gradient alone.</param>
    public void Prepare(Camera camera, RenderState state, Light? sun, Texture2D? texture, int width, int height)
    {
        var sky = state.skybox;
        var sunOn = sun is not null && sky.sunSize > 0f;
        var v = _current = Variant(texture is not null, sunOn, state.fog);
        var tanHalf = MathF.Tan(Math.Clamp(camera.fieldOfView, 0.1f, 179f) * MathF.PI / 360f);
        var aspect = (float)width / Math.Max(1, height);
        var rotation = camera.transform.rotation;
        v.Set(v.Forward, Vector3.Transform(Vector3.UnitZ, rotation));
        v.Set(v.Right, Vector3.Transform(Vector3.UnitX, rotation) * tanHalf * aspect);
        v.Set(v.Up, Vector3.Transform(Vector3.UnitY, rotation) * tanHalf);
        v.Set(v.Top, Rgb(sky.top));
        v.Set(v.Horizon, Rgb(sky.horizon));
        v.Set(v.Bottom, Rgb(sky.bottom));
        Raylib.SetShaderValue(v.Shader, v.Sharpness, sky.horizonSharpness, ShaderUniformDataType.Float);
        if (sunOn)
        {
            v.Set(v.SunDirection, sun!.direction);
            v.Set(v.SunColor, Rgb(sun.color) * Math.Clamp(sun.intensity, 0f, 1.5f));
            Raylib.SetShaderValue(v.Shader, v.SunSize, sky.sunSize, ShaderUniformDataType.Float);
        }

        if (state.fog)
        {
            v.Set(v.FogColor, Rgb(state.fogColor));
        }

        v.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
    }

    /// <summary>Draws the prepared sky inside the 3D pass, behind every surface already drawn.</summary>
    public void Draw()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (_current is { } sky)
        {
            Raylib.DrawMesh(_quad, sky.Material, Matrix4x4.Identity);
        }

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_quad);
        foreach (var v in _variants)
        {
            v?.Dispose();
        }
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

    private SkyShader Variant(bool texture, bool sun, bool fog)
    {
        var index = (texture ? 1 : 0) | (sun ? 2 : 0) | (fog ? 4 : 0);
        return _variants[index] ??= new SkyShader(texture, sun, fog);
    }

    /// <summary>One variant of the sky shader with the places of its values.</summary>
    private sealed class SkyShader : IDisposable
    {
        public readonly Shader Shader;
        public readonly int Forward, Right, Up, Top, Horizon, Bottom, Sharpness, SunDirection, SunColor, SunSize, FogColor;
        public Raylib_cs.Material Material;

        public SkyShader(bool texture, bool sun, bool fog)
        {
            Shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVariant(ShaderSources.SkyVertex, texture, sun, fog), ShaderSources.SkyVariant(ShaderSources.SkyFragment, texture, sun, fog));
            if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            {
                throw new InvalidOperationException("The sky shader did not compile (GLSL 330 needed).");
            }

            Forward = Location("camForward");
            Right = Location("camRight");
            Up = Location("camUp");
            Top = Location("skyTop");
            Horizon = Location("skyHorizon");
            Bottom = Location("skyBottom");
            Sharpness = Location("sharpness");
            SunDirection = Location("sunDirection");
            SunColor = Location("sunColor");
            SunSize = Location("sunSize");
            FogColor = Location("fogColor");
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = Shader;
        }

        public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

        public void Dispose()
        {
            Raylib.UnloadShader(Shader);
            Raylib.MemFree(Material.Maps);
        }

        private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
    }
}
