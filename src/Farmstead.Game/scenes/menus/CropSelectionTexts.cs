/*
 * Holds the crop menu's phrases in English, Hindi, Arabic and Urdu; the English text has to stay
 * the same as the scene's own wording, as with CropSelectionScene.CornLockedText.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of the crop selection.</summary>
internal static class CropSelectionTexts
{
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Crop", "फ़सल", "المحصول", "فصل"),
        new("Select Crop", "फ़सल चुनें", "اختر المحصول", "فصل منتخب کریں"),
        new("Unlock Corn", "मक्का अनलॉक करें", "افتح الذرة", "مکئی کھولیں"),
        new("Watch a video to unlock corn, or complete all nine wheat levels.", "मक्का अनलॉक करने के लिए एक वीडियो देखें, या गेहूँ के सभी नौ स्तर पूरे करें।", "شاهد فيديو لفتح الذرة، أو أكمل مراحل القمح التسع كلها.", "مکئی کھولنے کے لیے ایک ویڈیو دیکھیں، یا گندم کے تمام نو مرحلے مکمل کریں۔"),
    ];
}
