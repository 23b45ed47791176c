/*
 * Pairs the English wording of the load-wheat scene with its Hindi, Arabic and Urdu versions in
 * one list, built once when the class is initialised and only read afterwards.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of "13Level8LoadWheat": its title card, its instruction panels and the pause panel's way back to the harvester.</summary>
internal static class Level8LoadWheatTexts
{
    /// <summary>
    /// The English column repeats the constants of Level8LoadWheatScene as separate literals, so
    /// rewording a constant there leaves its row here unchanged: edit both together, along with the
    /// three translations. The first panel's text comes from secondLoadText instead and has no row
    /// here.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Load the harvest and take it to the store", "फ़सल लादें और गोदाम तक पहुँचाएँ", "حمّل المحصول وخذه إلى المخزن", "فصل لادیں اور گودام تک پہنچائیں"),
        new("The trolley is hitched! Drive into the field and load the sacks that wait by the gate.", "ट्रॉली जुड़ गई! खेत में जाएँ और गेट के पास रखी बोरियाँ लादें।", "تم ربط المقطورة! ادخل الحقل وحمّل الأكياس التي تنتظر عند البوابة.", "ٹرالی جڑ گئی! کھیت میں جائیں اور دروازے کے پاس رکھی بوریاں لادیں۔"),
        new("The sacks are loaded! Take them to the grain store by the field lane.", "बोरियाँ लद गईं! उन्हें खेत वाले रास्ते के पास अनाज के गोदाम तक ले जाएँ।", "تم تحميل الأكياس! خذها إلى مخزن الحبوب بجانب طريق الحقل.", "بوریاں لد گئیں! انہیں کھیت والے راستے کے پاس اناج کے گودام تک لے جائیں۔"),
        new("The grain is in the store. Leave the trolley at the marked place in the farmyard.", "अनाज गोदाम में पहुँच गया। ट्रॉली को आँगन में निशान वाली जगह पर छोड़ दें।", "الحبوب في المخزن. اترك المقطورة في المكان المحدد في فناء المزرعة.", "اناج گودام میں پہنچ گیا۔ ٹرالی کو صحن میں نشان والی جگہ پر چھوڑ دیں۔"),
        new("The trolley is parked. Now park your tractor in the barn.", "ट्रॉली खड़ी हो गई। अब अपने ट्रैक्टर को खलिहान में खड़ा करें।", "تم ركن المقطورة. الآن اركن جرارك في الحظيرة.", "ٹرالی کھڑی ہو گئی۔ اب اپنا ٹریکٹر گودام میں کھڑا کریں۔"),
        new("Back to the Harvester", "हार्वेस्टर पर वापस", "العودة إلى الحصادة", "ہارویسٹر پر واپس"),
    ];
}
