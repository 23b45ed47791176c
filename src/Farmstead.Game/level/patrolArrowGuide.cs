using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>Guide of the fuel levels: to the fuel station, then back to the garage.</summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class patrolArrowGuide : GuideArrows
#pragma warning restore CS8981
{
    /// <summary>Declared for the scene; this guide never registers itself.</summary>
    public static patrolArrowGuide? instance;

    public GameObject? attachArrows;

    public GameObject? comeBackArrows;

    public override IReadOnlyList<GameObject?> ArrowSets => [attachArrows, comeBackArrows];

    public void fillFuelArrowsFtn() => ShowOnly(attachArrows);

    public void gotGarageArrowsFtn() => ShowOnly(comeBackArrows);
}
