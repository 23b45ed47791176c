using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The level's screen fade: a black image over the whole canvas, driven by a <see cref="fadeInOut"/>.
/// By default the level opens dark and clears over its first 11 frames.
/// </summary>
public static class FadePrefab
{
    /// <summary>Sorting order of the fade's own canvas: above the level interface, below the notices.</summary>
    public const int DefaultSortingOrder = 50;

    /// <summary>
    /// Adds the fade image "FadeImage" as the last child of <paramref name="canvasParent"/> (so it
    /// covers the parent's other widgets) and returns its fade, with <c>FadeImage</c> wired. The image
    /// lets the pointer through, so buttons under it stay usable while it is clear.
    /// </summary>
    public static fadeInOut Build(Component canvasParent, float startAlpha = 1f, bool fadeInAtStart = true)
    {
        var image = Ui.CreateImage("FadeImage", canvasParent, UiPlacement.Fill, Color.black.WithAlpha(startAlpha));
        image.raycastTarget = false;
        var fade = image.gameObject.AddComponent<fadeInOut>();
        fade.FadeImage = image;
        fade.fadein = fadeInAtStart;
        fade.fadeColor = image.color;
        return fade;
    }

    /// <summary>The same on a canvas of its own, "FadeCanvas", drawn above the level interface.</summary>
    public static fadeInOut BuildOnOwnCanvas(int sortingOrder = DefaultSortingOrder, float startAlpha = 1f, bool fadeInAtStart = true) =>
        Build(Ui.CreateCanvas("FadeCanvas", sortingOrder), startAlpha, fadeInAtStart);
}
