using System.Numerics;
using Raylib_cs;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// The GL work of one 3D frame as the renderer issued it: state changes, shader values and mesh
/// draws, in order. Replaying it redraws the same picture with nothing of the engine around it,
/// which is the yardstick the frame benchmark holds the renderer against.
/// </summary>
internal sealed class FrameRecording
{
    private readonly List<Command> _commands = new();

    /// <summary>Set to record the next frame; cleared once it is recorded.</summary>
    public bool Armed { get; set; }

    /// <summary>True while a frame is being recorded.</summary>
    public bool Recording { get; private set; }

    public int Count => _commands.Count;

    public int MeshDraws { get; private set; }

    public void Begin()
    {
        if (!Armed)
        {
            return;
        }

        _commands.Clear();
        MeshDraws = 0;
        Recording = true;
    }

    public void End()
    {
        if (Recording)
        {
            Recording = false;
            Armed = false;
        }
    }

    /// <summary>A change of GL state (culling, depth writes, camera) that every replay makes.</summary>
    public void State(Action action) => _commands.Add(new Command(action, false, default, default, default, default));

    /// <summary>A change that only the renderer's own shaders need (uniforms, the sky).</summary>
    public void Shading(Action action) => _commands.Add(new Command(action, true, default, default, default, default));

    public void Mesh(Raylib_cs.Mesh mesh, Raylib_cs.Material material, Matrix4x4 model)
    {
        MeshDraws++;
        unsafe
        {
            var map = material.Maps[(int)MaterialMapIndex.Albedo];
            _commands.Add(new Command(null, false, mesh, model, map.Texture, map.Color) { Material = material });
        }
    }

    /// <summary>
    /// Replays the frame. With <paramref name="plain"/> the meshes go through raylib's default
    /// shader (texture times colour, in <paramref name="plainMaterial"/>) and the renderer's own
    /// shading is left out.
    /// </summary>
    public unsafe void Replay(Raylib_cs.Material plainMaterial, bool plain)
    {
        foreach (var c in _commands)
        {
            if (c.Action is not null)
            {
                if (!plain || !c.ShadingOnly)
                {
                    c.Action();
                }

                continue;
            }

            var material = plain ? plainMaterial : c.Material;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = c.Texture;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = c.Color;
            Raylib.DrawMesh(c.MeshData, material, c.Model);
        }
    }

    private readonly record struct Command(Action? Action, bool ShadingOnly, Raylib_cs.Mesh MeshData, Matrix4x4 Model, Texture2D Texture, Color Color)
    {
        public Raylib_cs.Material Material { get; init; }
    }
}
