using System.Numerics;
using Farmstead.Engine.Rendering;
using Raylib_cs;
using Camera = Farmstead.Engine.Rendering.Camera;
using EngineColor = Farmstead.Engine.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Farmstead.Desktop.Rendering;

/// <summary>Paints the sky gradient, its texture and the sun over the whole screen, behind everything.</summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _resolution, _forward, _right, _up, _top, _horizon, _bottom, _sharpness;
    private readonly int _sunDirection, _sunColor, _sunSize, _hasTexture, _fogColor, _fogOn;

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
    }

    /// <param name="texture">The sky material's texture on the GPU, or null for the gradient alone.</param>
    public void Paint(Camera camera, RenderState state, Light? sun, Texture2D? texture, int width, int height)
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

        Raylib.BeginShaderMode(_shader);
        if (texture is { } t)
        {
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        else
        {
            Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        }

        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    public static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec2);
}
