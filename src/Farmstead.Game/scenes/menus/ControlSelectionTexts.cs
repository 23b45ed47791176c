/*
 * Lists the control-selection phrases, each row giving the English text first and then its Hindi,
 * Arabic and Urdu renderings; the list is built once, when the class is first used.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of the control selection.</summary>
internal static class ControlSelectionTexts
{
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Select Control", "नियंत्रण चुनें", "اختر طريقة التحكم", "کنٹرول منتخب کریں"),
        new("Steer with the left and right keys", "बाएँ और दाएँ कुंजियों से स्टीयर करें", "وجّه بمفتاحي اليسار واليمين", "بائیں اور دائیں کیز سے موڑیں"),
        new("Drag the steering wheel", "स्टीयरिंग व्हील को खींचकर घुमाएँ", "اسحب عجلة القيادة", "اسٹیئرنگ وہیل کو کھینچ کر گھمائیں"),
        new("Press the arrow buttons", "तीर वाले बटन दबाएँ", "اضغط أزرار الأسهم", "تیر والے بٹن دبائیں"),
    ];
}
