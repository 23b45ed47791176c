using System.Numerics;
using Raylib_cs;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// One compiled variant of the surface shader and the raylib material that carries it into DrawMesh.
/// It remembers what was last set on it (the frame's light, the surface, the lamps, the mirror
/// flag), so each value goes to GL only when it changes for this variant.
/// </summary>
internal sealed unsafe class SurfaceShader : IDisposable
{
    private readonly int _uvTransform;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _emission;
    private readonly int _mirrored;
    private readonly int _alphaCutoff;
    private readonly int _lightCount;
    private readonly int _lightPosition;
    private readonly int _lightColor;
    private readonly int _lightDirection;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogParams;
    private readonly Vector4[] _positions = new Vector4[4];
    private readonly Vector4[] _colors = new Vector4[4];
    private readonly Vector4[] _directions = new Vector4[4];
    private long _frameSet = -1;
    private int _mirrorSet = -1;
    private int _lampsSet = -1;

    public SurfaceShader(ShaderKey key)
    {
        Key = key;
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.Variant(ShaderSources.SurfaceVertex, key), ShaderSources.Variant(ShaderSources.SurfaceFragment, key));
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {key} surface shader did not compile (GLSL 330 needed).");
        }

        _uvTransform = Location("uvTransform");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambient = Location("ambientColor");
        _emission = Location("emissionColor");
        _mirrored = Location("mirrored");
        _alphaCutoff = Location("alphaCutoff");
        _lightCount = Location("lightCount");
        _lightPosition = Location("lightPosition");
        _lightColor = Location("lightColor");
        _lightDirection = Location("lightDirection");
        _viewPosition = Location("viewPosition");
        _fogColor = Location("fogColor");
        _fogParams = Location("fogParams");
        // raylib binds matNormal and matModel only when the shader asks for them by their standard slots.
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Location("matNormal");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location("matModel");

        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public ShaderKey Key { get; }

    public Shader Shader;

    public Material Material;

    /// <summary>The surface last set on this variant (the renderer's own identity for it).</summary>
    public object? Surface { get; set; }

    /// <summary>Sets the sun, sky light and fog once per frame (the frame number says whether it is done).</summary>
    public void SetFrame(in FrameLighting lighting, long frame)
    {
        if (_frameSet == frame)
        {
            return;
        }

        _frameSet = frame;
        _lampsSet = -1;
        Surface = null;
        Set(_sunDirection, lighting.SunDirection);
        Set(_sunColor, lighting.SunColor);
        Set(_ambient, lighting.Ambient);
        Set(_viewPosition, lighting.ViewPosition);
        Set(_fogColor, lighting.FogColor);
        Set(_fogParams, lighting.FogParams);
    }

    /// <summary>The frame's lamps that reach the draw: bit i of <paramref name="mask"/> picks lamp i.</summary>
    public void SetLamps(in FrameLighting lighting, int mask)
    {
        if (!Key.Lamps || mask == _lampsSet)
        {
            return;
        }

        _lampsSet = mask;
        var count = 0;
        for (var i = 0; i < Math.Min(4, lighting.LightCount); i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                _positions[count] = lighting.LightPositions[i];
                _colors[count] = lighting.LightColors[i];
                _directions[count] = lighting.LightDirections[i];
                count++;
            }
        }

        for (var i = count; i < 4; i++)
        {
            _positions[i] = _colors[i] = _directions[i] = default;
        }

        Raylib.SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(Shader, _lightPosition, _positions, ShaderUniformDataType.Vec4, 4);
        Raylib.SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec4, 4);
        Raylib.SetShaderValueV(Shader, _lightDirection, _directions, ShaderUniformDataType.Vec4, 4);
    }

    /// <summary>Sets what differs between materials; the texture and colour go through the raylib material's map.</summary>
    public void SetSurface(Texture2D texture, Color color, Vector4 uvTransform, Vector3 emission, float alphaCutoff)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.SetShaderValue(Shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _alphaCutoff, alphaCutoff, ShaderUniformDataType.Float);
    }

    /// <summary>For objects scaled by a negative amount on an odd number of axes.</summary>
    public void SetMirrored(bool mirrored)
    {
        var value = mirrored ? 1 : 0;
        if (value != _mirrorSet)
        {
            _mirrorSet = value;
            Raylib.SetShaderValue(Shader, _mirrored, value, ShaderUniformDataType.Int);
        }
    }

    /// <summary>Forgets what was set, so the next values go to GL again (after a replay changed them).</summary>
    public void Forget()
    {
        _frameSet = -1;
        _mirrorSet = -1;
        _lampsSet = -1;
        Surface = null;
    }

    public void Dispose()
    {
        // The default material's maps are raylib's to free; the shader is ours.
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(Material.Maps);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
