namespace Farmstead.Desktop.Rendering;

/// <summary>The surface shader's variants, each compiled the first time a draw asks for it.</summary>
internal sealed class SurfaceShaders : IDisposable
{
    private readonly SurfaceShader?[] _variants = new SurfaceShader?[ShaderKey.Count];

    public SurfaceShader Get(ShaderKey key) => _variants[key.Index] ??= new SurfaceShader(key);

    public IEnumerable<SurfaceShader> Compiled => _variants.Where(v => v is not null)!;

    /// <summary>Compiles the variants nearly every scene uses, so the first frame does not wait for them one by one.</summary>
    public void Warm()
    {
        Get(new ShaderKey(false, false, false, false));
        Get(new ShaderKey(false, false, true, false));
        Get(new ShaderKey(true, false, false, false));
    }

    public void Dispose()
    {
        foreach (var v in _variants)
        {
            v?.Dispose();
        }
    }
}
