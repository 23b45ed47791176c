using Farmstead.Desktop.Text;

namespace Farmstead.Desktop.Tests.Text;

/// <summary>One rasteriser on the machine's real fonts, shared by a test class (font discovery is slow).</summary>
public sealed class RasterizerFixture : IDisposable
{
    private readonly List<string> _log = [];

    public RasterizerFixture()
    {
        Rasterizer = new TextRasterizer(_log.Add);
    }

    public TextRasterizer Rasterizer { get; }

    public IReadOnlyList<string> Log => _log;

    public void Dispose() => Rasterizer.Dispose();
}
