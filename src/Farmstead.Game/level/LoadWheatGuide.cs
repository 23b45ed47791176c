using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// Guide of the load-wheat scene: to the trolley, the field, the garage, the detach place and the
/// parking place. Its store operation shows the garage arrows: the scene has no set named for the store.
/// </summary>
public sealed class LoadWheatGuide : GuideArrows
{
    public static LoadWheatGuide? instance;

    public GameObject? attachArrows;

    public GameObject? toLandArrows;

    public GameObject? toGarageArrows;

    public GameObject? unAttachArrows;

    public GameObject? parkArrows;

    public override IReadOnlyList<GameObject?> ArrowSets => [attachArrows, toLandArrows, toGarageArrows, unAttachArrows, parkArrows];

    public void attachArrowsFtn() => ShowOnly(attachArrows);

    public void toLandArrowsFtn() => ShowOnly(toLandArrows);

    public void toStoreArrowsFtn() => ShowOnly(toGarageArrows);

    public void unAttachArrowsFtn() => ShowOnly(unAttachArrows);

    public void parkArrowsFtn() => ShowOnly(parkArrows);

    protected override void Start() => instance = this;
}
