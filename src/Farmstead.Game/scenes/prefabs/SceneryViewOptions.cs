using System.Numerics;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Where a scenery view puts its two widgets, the day-night panel and the house information
/// picture: on a canvas of its own, or under <see cref="Parent"/> on a screen's canvas (the main
/// menu's, so that the menu's own panels lie over them and its edge shade lies under them).
/// </summary>
/// <param name="AnchorStart">Where on the ground the view opens: the point the camera looks at.</param>
public sealed record SceneryViewOptions(UiPlacement DayNightPanel, UiPlacement HouseCard, Vector3 AnchorStart, RectTransform? Parent = null)
{
    /// <summary>The panel at the bottom left, the picture at the top right, on the view's own canvas.</summary>
    public static SceneryViewOptions Default { get; } = new(
        UiPlacement.At(UiAnchor.BottomLeft, new Vector2(UiStyle.Margin, -UiStyle.Margin), SceneryViewPrefab.PanelSize),
        UiPlacement.At(UiAnchor.TopRight, new Vector2(-UiStyle.Margin - 8f, UiStyle.Margin + 8f), SceneryViewPrefab.CardSize),
        new Vector3(2f, 0f, 5f));

    /// <summary>
    /// Behind the main menu: the panel and the picture in the top corners, beside the game's name and
    /// clear of the screen's edges; the view opens a little east of the square, so the houses stand
    /// either side of the game's name and the herd shows at the right.
    /// </summary>
    public static SceneryViewOptions MainMenu(RectTransform content) => new(
        UiPlacement.At(UiAnchor.TopLeft, new Vector2(MenuFrame.EdgeInset, 30f), SceneryViewPrefab.PanelSize),
        UiPlacement.At(UiAnchor.TopRight, new Vector2(-MenuFrame.EdgeInset, 30f), SceneryViewPrefab.CardSize),
        new Vector3(10f, 0f, 2f),
        content);
}
