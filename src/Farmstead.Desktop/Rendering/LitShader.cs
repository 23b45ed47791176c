/*
 * Compiles the surface shader once, remembers where its uniforms live, and then writes lighting
 * and surface values into it for the meshes drawn afterwards. The constructor needs an open GL
 * context and leaves Material pointing at the compiled program. Uniforms keep their value until
 * overwritten, so a draw uses whatever SetFrame, SetSurface and SetMirrored wrote last, and all
 * three must run before the draw they are meant for. Texture and colour take another path: they
 * wait in the material's map until DrawMesh reads them.
 */
using System.Numerics;
using Raylib_cs;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// The surface shader and the raylib material that carries it into DrawMesh. Per-frame values (sun,
/// lamps, fog) are set once a frame; per-material values only when the material changes.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// Uniform locations, looked up once. A name the linked program doesn't use gives -1, and GL
    /// ignores writes to that location.
    /// </summary>
    private readonly int _uvTransform;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _mirrored;
    private readonly int _alphaCutoff;
    private readonly int _lightCount;
    private readonly int _lightPosition;
    private readonly int _lightColor;
    private readonly int _lightDirection;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogParams;
    /// <summary>
    /// Scratch arrays refilled by SetFrame, so no frame allocates; their length must match the
    /// count of 4 passed at upload.
    /// </summary>
    private readonly Vector4[] _positions = new Vector4[4];
    private readonly Vector4[] _colors = new Vector4[4];
    private readonly Vector4[] _directions = new Vector4[4];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        // When compiling fails raylib hands back its default shader, which counts as valid, so the
        // id is compared as well.
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit surface shader did not compile (GLSL 330 needed).");
        }

        _uvTransform = Location("uvTransform");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambient = Location("ambientColor");
        _emission = Location("emissionColor");
        _unlit = Location("unlit");
        _mirrored = Location("mirrored");
        _alphaCutoff = Location("alphaCutoff");
        _lightCount = Location("lightCount");
        _lightPosition = Location("lightPosition");
        _lightColor = Location("lightColor");
        _lightDirection = Location("lightDirection");
        _viewPosition = Location("viewPosition");
        _fogColor = Location("fogColor");
        _fogParams = Location("fogParams");
        // raylib binds matNormal only when the shader asks for it by its standard slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Location("matNormal");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location("matModel");

        // Shader is a struct, so the material gets a copy sharing the same program id and location
        // table; assigning Shader again later would not reach the material.
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader;

    public Material Material;

    public void SetFrame(in FrameLighting lighting)
    {
        Set(_sunDirection, lighting.SunDirection);
        Set(_sunColor, lighting.SunColor);
        Set(_ambient, lighting.Ambient);
        Set(_viewPosition, lighting.ViewPosition);
        Set(_fogColor, lighting.FogColor);
        Set(_fogParams, lighting.FogParams);
        // Only the first four lamps are used: with 6 given, count is 4 and the last two are
        // dropped.
        var count = Math.Min(4, lighting.LightCount);
        for (var i = 0; i < 4; i++)
        {
            // Unused slots are zeroed so that no lamp lingers from the frame before: going from 3
            // lamps to 1 clears slots 1 and 2.
            _positions[i] = i < count ? lighting.LightPositions[i] : default;
            _colors[i] = i < count ? lighting.LightColors[i] : default;
            _directions[i] = i < count ? lighting.LightDirections[i] : default;
        }

        Raylib.SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(Shader, _lightPosition, _positions, ShaderUniformDataType.Vec4, 4);
        Raylib.SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec4, 4);
        Raylib.SetShaderValueV(Shader, _lightDirection, _directions, ShaderUniformDataType.Vec4, 4);
    }

    /// <summary>Sets what differs between materials; the texture and colour go through the raylib material's map.</summary>
    public void SetSurface(Texture2D texture, Color color, Vector4 uvTransform, bool unlit, Vector3 emission, float alphaCutoff)
    {
        // Maps points to native memory, so these writes stay in place for later draws until the
        // next call.
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.SetShaderValue(Shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _alphaCutoff, alphaCutoff, ShaderUniformDataType.Float);
    }

    /// <summary>For objects scaled by a negative amount on an odd number of axes.</summary>
    public void SetMirrored(bool mirrored) => Raylib.SetShaderValue(Shader, _mirrored, mirrored ? 1 : 0, ShaderUniformDataType.Int);

    public void Dispose()
    {
        // The default material's maps are raylib's to free; the shader is ours.
        Raylib.UnloadShader(Shader);
        // Frees only the map array; a texture last placed in it by SetSurface stays loaded.
        Raylib.MemFree(Material.Maps);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// Suits vec3 uniforms only, as GL rejects a value whose size differs from the declared type.
    /// </summary>
    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
