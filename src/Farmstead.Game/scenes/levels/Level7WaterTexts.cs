/*
 * Supplies the water level's title and panel wording in four languages as a fixed list, whose
 * English strings repeat the text constants that Level7WaterScene passes to its title card and
 * panels.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of "11Level7water": its title card and its instruction panels.</summary>
internal static class Level7WaterTexts
{
    /// <summary>
    /// The initializer runs once, so repeated reads return the same list. The English string comes
    /// first in each entry and equals a Level7WaterScene constant character for character: the
    /// fourth entry, for example, is FillText, shown when the tank is full. Reword both places
    /// together, or the two no longer match, and bring the Hindi, Arabic and Urdu strings after it
    /// into line.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Fill the water tank and water the field", "पानी की टंकी भरें और खेत की सिंचाई करें", "املأ خزان المياه واسقِ الحقل", "پانی کی ٹینکی بھریں اور کھیت کو پانی دیں"),
        new("Start the engine, then drive down the farm road to the water tank.", "इंजन चालू करें, फिर खेत की सड़क पर आगे पानी की टंकी तक चलाएँ।", "شغّل المحرك، ثم قُد الجرار على طريق المزرعة إلى خزان المياه.", "انجن چلائیں، پھر فارم کی سڑک پر پانی کی ٹینکی تک جائیں۔"),
        new("The tank is hitched! Drive on down the road and stop under the water tower to fill it.", "टंकी जुड़ गई! सड़क पर आगे बढ़ें और उसे भरने के लिए पानी के टॉवर के नीचे रुकें।", "تم ربط الخزان! تابع على الطريق وتوقف تحت برج المياه لتملأه.", "ٹینکی جڑ گئی! سڑک پر آگے بڑھیں اور اسے بھرنے کے لیے پانی کے ٹاور کے نیچے رکیں۔"),
        new("The tank is full and the barrier is open! Drive into the field and water the whole field.", "टंकी भर गई और बैरियर खुल गया! खेत में जाएँ और पूरे खेत की सिंचाई करें।", "امتلأ الخزان وفُتح الحاجز! ادخل الحقل واسقِ الحقل كله.", "ٹینکی بھر گئی اور رکاوٹ کھل گئی! کھیت میں جائیں اور پورے کھیت کو پانی دیں۔"),
        new("Well done, the field is watered! Take the empty tank back up the road to the marked place.", "शाबाश, खेत की सिंचाई हो गई! खाली टंकी को सड़क से वापस निशान वाली जगह पर ले जाएँ।", "أحسنت، تم سقي الحقل! أعد الخزان الفارغ على الطريق إلى المكان المحدد.", "شاباش، کھیت کو پانی مل گیا! خالی ٹینکی کو سڑک سے واپس نشان والی جگہ پر لے جائیں۔"),
        new("The tank is unhitched. Now park your tractor in the barn.", "टंकी अलग हो गई। अब अपने ट्रैक्टर को खलिहान में खड़ा करें।", "تم فك الخزان. الآن اركن جرارك في الحظيرة.", "ٹینکی الگ ہو گئی۔ اب اپنا ٹریکٹر گودام میں کھڑا کریں۔"),
    ];
}
