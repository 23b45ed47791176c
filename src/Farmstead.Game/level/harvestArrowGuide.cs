using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>Guide of the harvest level: arrows to the crop, then to the parking place.</summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class harvestArrowGuide : GuideArrows
#pragma warning restore CS8981
{
    public static harvestArrowGuide? instance;

    public GameObject? goHarvest;

    public GameObject? parkHarvest;

    public override IReadOnlyList<GameObject?> ArrowSets => [goHarvest, parkHarvest];

    public void harvesthArrowsFtn() => ShowOnly(goHarvest);

    public void parkArrowsFtn() => ShowOnly(parkHarvest);

    protected override void Start() => instance = this;
}
