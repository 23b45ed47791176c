using System.Numerics;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Packages.Cameras;

namespace Farmstead.Game.Scenes;

/// <summary>The level's title card, drawn over the screen fade while the intro's screen is dark.</summary>
public static class IntroTitleCardPrefab
{
    /// <summary>
    /// Builds "IntroTitleCard" over <paramref name="fade"/>'s image on its canvas: the level's
    /// <paramref name="title"/> and <paramref name="subtitle"/>, showing while the screen is dark
    /// before the intro's follow shot <paramref name="follow"/> starts (see <see cref="IntroTitleCard"/>).
    /// </summary>
    public static IntroTitleCard Build(fadeInOut fade, SmoothFollow follow, string title, string subtitle)
    {
        var image = fade.FadeImage!;
        var root = Ui.CreateRect("IntroTitleCard", image.transform.parent!, UiPlacement.Fill);
        var heading = UiKit.Label("CardTitle", root, UiPlacement.At(UiAnchor.Center, new Vector2(0f, -34f), new Vector2(900f, 90f), UiAnchor.Center), title, 64, UiStyle.Gold.WithAlpha(0f), bold: true);
        var line = UiKit.Label("CardSubtitle", root, UiPlacement.At(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(900f, 50f), UiAnchor.Center), subtitle, 34, UiStyle.Cream.WithAlpha(0f));
        heading.raycastTarget = false;
        line.raycastTarget = false;
        var card = root.gameObject.AddComponent<IntroTitleCard>();
        card.fade = image;
        card.follow = follow;
        card.labels.Add(heading);
        card.labels.Add(line);
        return card;
    }
}
