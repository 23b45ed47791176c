/*
 * Pairs English wording used by the fuel dialog and the fuelling panel's gauge with its Hindi,
 * Arabic and Urdu versions, in one list built once when the type is initialised.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of the fuel station's dialogs and panels.</summary>
internal static class FuelStationTexts
{
    /// <summary>
    /// Argument order is English, Hindi, Arabic, Urdu. Longer sentences reuse FuelDialogPrefab's
    /// constants, so their English follows edits there; literals such as "Empty" repeat
    /// FuelingPanelPrefab's label text and must be changed in both places.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Fuel Station", "पेट्रोल पंप", "محطة الوقود", "پٹرول پمپ"),
        new(FuelDialogPrefab.Message, "आपके ट्रैक्टर का ईंधन लगभग खत्म हो गया है। टंकी भरें?", "نفد وقود جرارك تقريبًا. هل تملأ الخزان؟", "آپ کے ٹریکٹر کا ایندھن تقریباً ختم ہو گیا ہے۔ ٹینکی بھریں؟"),
        new("Give Up", "हार मानें", "استسلم", "ہار مان لیں"),
        new(FuelDialogPrefab.NeedFuelText, "ईंधन के बिना ट्रैक्टर काम नहीं कर सकता!", "لا يستطيع الجرار العمل بدون وقود!", "ایندھن کے بغیر ٹریکٹر کام نہیں کر سکتا!"),
        new("Empty", "खाली", "فارغ", "خالی"),
        new("Full", "भरा", "ممتلئ", "بھرا"),
        new("No Thanks", "नहीं, धन्यवाद", "لا، شكرًا", "نہیں، شکریہ"),
        new(FuelDialogPrefab.NoCashText, "पैसे नहीं, तो ईंधन नहीं: आज का काम अधूरा रह गया।", "لا مال ولا وقود: ضاع عمل اليوم.", "پیسے نہیں تو ایندھن نہیں: آج کا کام ضائع ہو گیا۔"),
    ];
}
