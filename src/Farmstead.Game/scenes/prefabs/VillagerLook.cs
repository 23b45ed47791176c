using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// How one villager is dressed: shirt or blouse, trousers or a long skirt, skin and hair, what sits
/// on the head, and the figure's size (a child is smaller). An elder walks with a stick.
/// </summary>
public sealed record VillagerLook(
    Color Shirt,
    Color Lower,
    Color Skin,
    Color Hair,
    VillagerHeadwear Headwear,
    Color HeadwearColor,
    bool Skirt = false,
    float Scale = 1f,
    bool Stick = false);
