namespace Farmstead.Game.Scenes;

/// <summary>What a villager wears on the head.</summary>
public enum VillagerHeadwear
{
    None,
    Cap,
    StrawHat,
    Scarf,
}
