using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Rendering;

/// <summary>The static renderers of one material on one patch of ground, merged.</summary>
internal sealed class StaticBatch(Material material)
{
    public Material Material { get; } = material;

    internal List<StaticBatcher.Member> Members { get; } = new();

    /// <summary>The merged meshes, in world space.</summary>
    public StaticPart[] Pieces { get; set; } = [];

    /// <summary>
    /// The same with round parts in their coarse forms, for far away and for farther still, each
    /// once made (see <see cref="StaticBatcher.CoarsePieces"/>).
    /// </summary>
    public StaticPart[]?[] CoarsePieces { get; } = new StaticPart[]?[2];

    /// <summary>True when some part is round, so a coarse form is worth making.</summary>
    public bool HasCoarse { get; set; }

    /// <summary>The members' blob shadows as one mesh (vertex alpha is each disc's darkness), if any cast one.</summary>
    public StaticPart? Shadows { get; set; }

    public bool HasShadows { get; set; }

    public bool Dirty { get; set; } = true;
}
