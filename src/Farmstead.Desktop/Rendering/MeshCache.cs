using Raylib_cs;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes, one per mesh instance, uploaded again when its version moves. After
/// a scene change the meshes nothing has drawn for a while are unloaded.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Action<string> _log;
    private readonly List<EngineMesh> _stale = new();

    public MeshCache(Action<string> log) => _log = log;

    public int Count => _meshes.Count;

    /// <summary>The drawable GPU mesh, or null when the mesh is empty or broken.</summary>
    public GpuMesh? Get(EngineMesh mesh, long frame)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsedFrame = frame;
            return gpu.Drawable ? gpu : null;
        }

        if (gpu is not null)
        {
            Release(gpu);
        }
        else
        {
            gpu = new GpuMesh();
            _meshes[mesh] = gpu;
        }

        gpu.Version = mesh.Version;
        gpu.LastUsedFrame = frame;
        var problem = mesh.Validate();
        if (problem is not null || mesh.triangles.Length == 0)
        {
            if (problem is not null)
            {
                _log($"Not drawing {problem}.");
            }

            gpu.Drawable = false;
            return null;
        }

        gpu.Mesh = MeshUploader.Upload(mesh);
        gpu.Drawable = true;
        return gpu;
    }

    /// <summary>Frees the GPU copy of a mesh that will not be drawn again (a replaced merged mesh).</summary>
    public void Release(EngineMesh mesh)
    {
        if (_meshes.Remove(mesh, out var gpu))
        {
            Release(gpu);
        }
    }

    /// <summary>Unloads meshes last drawn before <paramref name="frame"/>.</summary>
    public void UnloadUnusedSince(long frame)
    {
        _stale.Clear();
        foreach (var (mesh, gpu) in _meshes)
        {
            if (gpu.LastUsedFrame < frame)
            {
                Release(gpu);
                _stale.Add(mesh);
            }
        }

        foreach (var mesh in _stale)
        {
            _meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
        {
            Release(gpu);
        }

        _meshes.Clear();
    }

    private static void Release(GpuMesh gpu)
    {
        if (gpu.Drawable)
        {
            Raylib.UnloadMesh(gpu.Mesh);
            gpu.Drawable = false;
        }
    }
}
