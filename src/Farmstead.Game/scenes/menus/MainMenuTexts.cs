/*
 * Pairs English phrases with their Hindi, Arabic and Urdu wording, in the same order as
 * MainMenuScene.LanguageNames.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of the main menu, its settings panel and its dialogs.</summary>
internal static class MainMenuTexts
{
    /// <summary>
    /// MainMenuScene passes phrases such as "Rate the Game" as plain English, spelled as in the
    /// first column here, so keep both in step. "Quit" and "Exit" share their translations.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Settings", "सेटिंग्स", "الإعدادات", "ترتیبات"),
        new("Language", "भाषा", "اللغة", "زبان"),
        new("Quit", "बाहर निकलें", "خروج", "باہر نکلیں"),
        new("Exit", "बाहर निकलें", "خروج", "باہر نکلیں"),
        new("Do you want to quit?", "क्या आप खेल छोड़ना चाहते हैं?", "هل تريد الخروج من اللعبة؟", "کیا آپ کھیل چھوڑنا چاہتے ہیں؟"),
        new("Are you sure you want to quit?", "क्या आप सचमुच बाहर निकलना चाहते हैं?", "هل أنت متأكد أنك تريد الخروج؟", "کیا آپ واقعی باہر نکلنا چاہتے ہیں؟"),
        new("Rate the Game", "खेल को रेटिंग दें", "قيّم اللعبة", "کھیل کو ریٹ کریں"),
        new("More Games", "और खेल", "ألعاب أخرى", "مزید گیمز"),
        new("More", "और", "المزيد", "مزید"),
    ];
}
