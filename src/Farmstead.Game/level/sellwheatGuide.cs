using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>Guide of the selling levels: to the trolley, the store, the shop, the detach place and the parking place.</summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class sellwheatGuide : GuideArrows
#pragma warning restore CS8981
{
    /// <summary>Declared for the scene; this guide never registers itself.</summary>
    public static sellwheatGuide? instance;

    public GameObject? attachArrows;

    public GameObject? toStoreArrows;

    public GameObject? toShopArrows;

    public GameObject? unAttachArrows;

    public GameObject? parkArrows;

    public override IReadOnlyList<GameObject?> ArrowSets => [attachArrows, toStoreArrows, toShopArrows, unAttachArrows, parkArrows];

    public void attachArrowsFtn() => ShowOnly(attachArrows);

    public void toShopArrowsFtn() => ShowOnly(toShopArrows);

    public void toStoreArrowsFtn() => ShowOnly(toStoreArrows);

    public void unAttachArrowsFtn() => ShowOnly(unAttachArrows);

    public void parkArrowsFtn() => ShowOnly(parkArrows);
}
