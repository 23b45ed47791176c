/*
 * Holds the garage's phrases in English, Hindi, Arabic and Urdu, with the English wording matching
 * the strings the garage's labels and dialog are built with.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of the garage.</summary>
internal static class GarageTexts
{
    /// <summary>
    /// "Tractor" and "Tractors" need separate rows: Hindi and Urdu use one word for both here, but
    /// Arabic does not.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Buy", "खरीदें", "شراء", "خریدیں"),
        new("Selected", "चुना गया", "تم الاختيار", "منتخب شدہ"),
        new("Tractors", "ट्रैक्टर", "الجرارات", "ٹریکٹر"),
        new("Tractor", "ट्रैक्टर", "الجرار", "ٹریکٹر"),
        new("Red Tractor", "लाल ट्रैक्टर", "الجرار الأحمر", "سرخ ٹریکٹر"),
        new("Green Tractor", "हरा ट्रैक्टर", "الجرار الأخضر", "سبز ٹریکٹر"),
        new("Blue Tractor", "नीला ट्रैक्टर", "الجرار الأزرق", "نیلا ٹریکٹر"),
        new("Orange Tractor", "नारंगी ट्रैक्टर", "الجرار البرتقالي", "نارنجی ٹریکٹر"),
        new("Free Tractor", "मुफ़्त ट्रैक्टर", "جرار مجاني", "مفت ٹریکٹر"),
        new("Watch a video to get the orange tractor for free.", "नारंगी ट्रैक्टर मुफ़्त पाने के लिए एक वीडियो देखें।", "شاهد فيديو واحصل على الجرار البرتقالي مجانًا.", "نارنجی ٹریکٹر مفت حاصل کرنے کے لیے ایک ویڈیو دیکھیں۔"),
    ];
}
