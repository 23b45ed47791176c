using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Where a scenery view puts its two widgets on the screen: the day-night panel and the house
/// information picture. A screen with its own buttons (the main menu) places them clear of those.
/// </summary>
public sealed record SceneryViewOptions(UiPlacement DayNightPanel, UiPlacement HouseCard, int CanvasSortingOrder = 0)
{
    /// <summary>The panel at the bottom left, the picture at the top right.</summary>
    public static SceneryViewOptions Default { get; } = new(
        UiPlacement.At(UiAnchor.BottomLeft, new System.Numerics.Vector2(UiStyle.Margin, -UiStyle.Margin), SceneryViewPrefab.PanelSize),
        UiPlacement.At(UiAnchor.TopRight, new System.Numerics.Vector2(-UiStyle.Margin - 8f, UiStyle.Margin + 8f), SceneryViewPrefab.CardSize));
}
