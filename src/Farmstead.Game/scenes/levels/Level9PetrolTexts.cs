/*
 * Pairs two constants of Level9PetrolScene with their Hindi, Arabic and Urdu versions in a list
 * built once.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of "14Level9Petrol": its title card and its first panel.</summary>
internal static class Level9PetrolTexts
{
    /// <summary>
    /// The English comes straight from the scene's constants, so a rewording there reaches this
    /// column by itself, while the translations must be edited by hand.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new(Level9PetrolScene.TitleCardText, "गाँव के पास वाले पेट्रोल पंप पर ईंधन भरें", "املأ الخزان في محطة الوقود قرب القرية", "گاؤں کے پاس والے پٹرول پمپ پر ایندھن بھریں"),
        new(Level9PetrolScene.GotPetrolDlgText, "इंजन चालू करें और खेत की सड़क से पेट्रोल पंप तक जाएँ। टंकी भरने तक पंप पर रुके रहें।", "شغّل المحرك وانزل في طريق المزرعة إلى محطة الوقود. قف عند المضخة حتى يمتلئ الخزان.", "انجن چلائیں اور فارم کی سڑک سے پٹرول پمپ تک جائیں۔ ٹینکی بھرنے تک پمپ پر رکے رہیں۔"),
    ];
}
