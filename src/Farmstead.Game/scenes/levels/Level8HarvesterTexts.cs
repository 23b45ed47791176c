/*
 * Holds fixed wording as rows, each an English text followed by its Hindi, Arabic and Urdu
 * versions. The rows are built once, when the class is initialised, and each read of the list
 * returns that same instance. Nothing here picks a language or shows a text; that is left to the
 * code that reads the list.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of "12Level8Harvester": its title card, its instruction panels by crop and by visit, and the field read-out's captions.</summary>
internal static class Level8HarvesterTexts
{
    /// <summary>
    /// The four strings of a row are passed by position, so two languages swapped by mistake would
    /// still compile; keep English, Hindi, Arabic, Urdu in each new row. The panels follow the
    /// course of play, from cutting through the return visit and corn picking to parking, and the
    /// two short captions come last.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Bring in the harvest", "फ़सल घर लाएँ", "اجمع المحصول", "فصل گھر لائیں"),
        new("Start the engine and drive the harvester to the wheat field. Lower the head there and cut all the wheat.", "इंजन चालू करें और हार्वेस्टर को गेहूँ के खेत तक ले जाएँ। वहाँ कटर नीचे करें और सारा गेहूँ काटें।", "شغّل المحرك وقُد الحصادة إلى حقل القمح. أنزل رأس الحصادة هناك واحصد القمح كله.", "انجن چلائیں اور ہارویسٹر کو گندم کے کھیت تک لے جائیں۔ وہاں کٹر نیچے کریں اور ساری گندم کاٹیں۔"),
        new("More wheat is waiting! Drive the harvester back to the field and cut the wheat that is left.", "और गेहूँ बाकी है! हार्वेस्टर को वापस खेत में ले जाएँ और बचा हुआ गेहूँ काटें।", "ما زال هناك قمح! عُد بالحصادة إلى الحقل واحصد ما تبقى من القمح.", "ابھی اور گندم باقی ہے! ہارویسٹر کو واپس کھیت میں لے جائیں اور باقی گندم کاٹیں۔"),
        new("Your worker is picking the corn. Hire more workers and the picking is done sooner!", "आपका मज़दूर मक्का तोड़ रहा है। और मज़दूर रखें, तुड़ाई जल्दी पूरी होगी!", "عاملك يجني الذرة. وظّف عمالًا أكثر لينتهي الجني أسرع!", "آپ کا مزدور مکئی توڑ رہا ہے۔ مزید مزدور رکھیں، چنائی جلدی مکمل ہوگی!"),
        new("The field is harvested! Drive back to the yard and leave the cutting head on its trolley.", "खेत की कटाई हो गई! आँगन में वापस आएँ और कटर को उसकी ट्रॉली पर छोड़ दें।", "تم حصاد الحقل! عُد إلى الفناء واترك رأس الحصادة على عربته.", "کھیت کی کٹائی ہو گئی! صحن میں واپس آئیں اور کٹر کو اس کی ٹرالی پر چھوڑ دیں۔"),
        new("The cutting head is on its trolley. Now park the harvester in the barn.", "कटर अपनी ट्रॉली पर है। अब हार्वेस्टर को खलिहान में खड़ा करें।", "رأس الحصادة على عربته. الآن اركن الحصادة في الحظيرة.", "کٹر اپنی ٹرالی پر ہے۔ اب ہارویسٹر کو گودام میں کھڑا کریں۔"),
        new("FIELD HARVESTED", "खेत की कटाई", "حصاد الحقل", "کھیت کی کٹائی"),
        new("CORN PICKED", "मक्का तुड़ाई", "جني الذرة", "مکئی کی چنائی"),
    ];
}
