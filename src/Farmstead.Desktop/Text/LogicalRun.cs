using HarfBuzzSharp;

namespace Farmstead.Desktop.Text;

/// <summary>A stretch of one paragraph with one face, one script and one bidi level, in logical order.</summary>
internal readonly record struct LogicalRun(int Start, int Length, LoadedFont? Font, Script Script, int Level)
{
    public int End => Start + Length;
}
