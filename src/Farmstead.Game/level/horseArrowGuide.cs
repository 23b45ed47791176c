/*
 * Steps the player through a horse level by passing one of five scene-assigned arrow groups at a
 * time to the inherited ShowOnly, with the current guide reachable through a static reference.
 */
using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>Guide of the horse levels: to the cart, the store, the garage, the detach place and the parking place.</summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class horseArrowGuide : GuideArrows
#pragma warning restore CS8981
{
    /// <summary>
    /// Null until a guide's Start runs; a later guide's Start replaces it, and nothing in this
    /// class clears it.
    /// </summary>
    public static horseArrowGuide? instance;

    public GameObject? attachArrows;

    public GameObject? toStoreArrows;

    public GameObject? toGarageArrows;

    public GameObject? unAttachArrows;

    public GameObject? parkArrows;

    /// <summary>
    /// Built anew on each read, so it reflects the fields' current values; unassigned groups appear
    /// as null entries.
    /// </summary>
    public override IReadOnlyList<GameObject?> ArrowSets => [attachArrows, toStoreArrows, toGarageArrows, unAttachArrows, parkArrows];

    public void attachArrowsFtn() => ShowOnly(attachArrows);

    public void toStoreArrowsFtn() => ShowOnly(toStoreArrows);

    public void toGarageArrowsFtn() => ShowOnly(toGarageArrows);

    public void unAttachArrowsFtn() => ShowOnly(unAttachArrows);

    public void parkArrowsFtn() => ShowOnly(parkArrows);

    protected override void Start() => instance = this;
}
