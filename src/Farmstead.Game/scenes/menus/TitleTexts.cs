/*
 * Gives the start prompt in four languages, English first.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of the title screen.</summary>
internal static class TitleTexts
{
    /// <summary>
    /// TitleScene's button uses the same English spelling.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Tap to Start", "शुरू करने के लिए टैप करें", "اضغط للبدء", "شروع کرنے کے لیے ٹیپ کریں"),
    ];
}
