/*
 * Holds the level selection's wording as a fixed list, one entry per phrase in English, Hindi,
 * Arabic and Urdu.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of the level selection.</summary>
internal static class LevelSelectionTexts
{
    /// <summary>
    /// The count of nine is spelled out in all four languages, so change them together.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Levels", "स्तर", "المراحل", "مراحل"),
        new("Select Level", "स्तर चुनें", "اختر المرحلة", "مرحلہ منتخب کریں"),
        new("Unlock All Levels", "सभी स्तर अनलॉक करें", "افتح كل المراحل", "تمام مراحل کھولیں"),
        new("Watch a video to unlock all nine levels of this crop.", "इस फ़सल के सभी नौ स्तर अनलॉक करने के लिए एक वीडियो देखें।", "شاهد فيديو لفتح المراحل التسع كلها لهذا المحصول.", "اس فصل کے تمام نو مرحلے کھولنے کے لیے ایک ویڈیو دیکھیں۔"),
    ];
}
