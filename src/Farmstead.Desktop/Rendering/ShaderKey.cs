namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Which surface shader a draw needs: only what it uses is compiled in, so a draw far from every
/// lamp, nearer than the fog, without see-through texels and seen from one side only pays for none
/// of them.
/// </summary>
internal readonly record struct ShaderKey(bool Unlit, bool Lamps, bool Fog, bool AlphaTest, bool TwoSided = false)
{
    public int Index => (Unlit ? 1 : 0) | (Lamps ? 2 : 0) | (Fog ? 4 : 0) | (AlphaTest ? 8 : 0) | (TwoSided ? 16 : 0);

    public const int Count = 32;

    public override string ToString() =>
        $"{(Unlit ? "unlit" : "lit")}{(Lamps ? "+lamps" : "")}{(Fog ? "+fog" : "")}{(AlphaTest ? "+cut-out" : "")}{(TwoSided ? "+two-sided" : "")}";
}
