using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="FieldPrefab.Build"/> made, for the scene to wire.</summary>
/// <param name="Root">"Field": parent of the surface, the whole-field object and the zone.</param>
/// <param name="LandTrig">The field zone's own object (trigger volume with the <see cref="LandChecker"/>).</param>
/// <param name="Checker">The zone's progress component.</param>
/// <param name="Surface">The unworked field as the player first sees it (stays shown).</param>
/// <param name="WholeCultivatedField">The fully cultivated field, hidden until the work is done.</param>
/// <param name="TextChange">Swaps the patches for <paramref name="WholeCultivatedField"/>; already bound to the zone's work-done step.</param>
/// <param name="ProgressImg">Background of the percentage label.</param>
/// <param name="ShowCult">The percentage label (hidden until the implement enters the zone).</param>
/// <param name="SurfaceHeight">World height of the field's top surface.</param>
/// <param name="Size">The field's worked surface in metres, X across and Z along.</param>
public sealed record FieldParts(
    GameObject Root,
    GameObject LandTrig,
    LandChecker Checker,
    GameObject Surface,
    GameObject WholeCultivatedField,
    CultTextChange TextChange,
    GameObject ProgressImg,
    Text ShowCult,
    float SurfaceHeight,
    System.Numerics.Vector2 Size)
{
    /// <summary>Height at which worked-soil patches lie: above the surface, below the whole cultivated field.</summary>
    public float PatchHeight => SurfaceHeight + FieldPrefab.PatchLift;
}
