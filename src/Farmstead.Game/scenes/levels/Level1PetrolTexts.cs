/*
 * Pairs the first level's English texts with their Hindi, Arabic and Urdu wordings, taking the
 * English from Level1PetrolScene's constants so that a change there carries over.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of "5Level1Petrol": its title card and its instruction panels.</summary>
internal static class Level1PetrolTexts
{
    /// <summary>
    /// The wordings are told apart only by position, Hindi, Arabic, then Urdu.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new(Level1PetrolScene.TitleCardText, "पेट्रोल पंप पर ट्रैक्टर में ईंधन भरें", "املأ خزان الجرار في محطة الوقود", "پٹرول پمپ پر ٹریکٹر میں ایندھن بھریں"),
        new(Level1PetrolScene.GotPetrolDlgText, "इंजन चालू करें, फिर आँगन के पूर्व में पेट्रोल पंप तक चलाएँ।", "شغّل المحرك، ثم قُد الجرار إلى محطة الوقود شرق الفناء.", "انجن چلائیں، پھر صحن کے مشرق میں پٹرول پمپ تک جائیں۔"),
        new(Level1PetrolScene.ComeBackText, "टंकी भर गई! घेरे के रास्ते आगे बढ़ें और अपने ट्रैक्टर को खलिहान में खड़ा करें।", "امتلأ الخزان! تابع حول الطريق الدائري واركن جرارك في الحظيرة.", "ٹینکی بھر گئی! چکر والے راستے سے آگے بڑھیں اور اپنا ٹریکٹر گودام میں کھڑا کریں۔"),
    ];
}
