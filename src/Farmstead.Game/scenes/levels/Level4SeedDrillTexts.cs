/*
 * Holds the seed drill level's wording in four languages, one row per sentence, in the order the
 * player meets them: title card, first panel, hitched, field sown, unhitched. Level4SeedDrillScene
 * has the same five English sentences as constants, passing the first two through its Description
 * and the other three to the frame in Build.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of "8Level4SeedDrill": its title card and its instruction panels.</summary>
internal static class Level4SeedDrillTexts
{
    /// <summary>
    /// The four strings of a row are told apart by position alone: English, Hindi, Arabic, Urdu.
    /// Two swapped translations would still compile, so check the order when adding a row.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Hitch the seed drill and sow the field", "सीड ड्रिल जोड़ें और खेत में बीज बोएँ", "اربط آلة البذر وابذر الحقل", "بیج بونے والی مشین جوڑیں اور کھیت میں بیج بوئیں"),
        new("Start the engine, then drive to the seed drill waiting in the farmyard.", "इंजन चालू करें, फिर आँगन में खड़ी सीड ड्रिल तक चलाएँ।", "شغّل المحرك، ثم قُد الجرار إلى آلة البذر التي تنتظر في فناء المزرعة.", "انجن چلائیں، پھر صحن میں کھڑی بیج بونے والی مشین تک جائیں۔"),
        new("The seed drill is hitched! Drive up the lane into the field and sow the whole field.", "सीड ड्रिल जुड़ गई! रास्ते से होकर खेत में जाएँ और पूरे खेत में बीज बोएँ।", "تم ربط آلة البذر! اصعد الممر إلى الحقل وابذر الحقل كله.", "بیج بونے والی مشین جڑ گئی! راستے سے کھیت میں جائیں اور پورے کھیت میں بیج بوئیں۔"),
        new("Well done, the field is sown! Take the seed drill back to the marked place in the farmyard.", "शाबाश, खेत में बीज बो दिए गए! सीड ड्रिल को आँगन में निशान वाली जगह पर वापस ले जाएँ।", "أحسنت، تم بذر الحقل! أعد آلة البذر إلى المكان المحدد في فناء المزرعة.", "شاباش، کھیت میں بیج بو دیے گئے! بیج بونے والی مشین کو صحن میں نشان والی جگہ پر واپس لے جائیں۔"),
        new("The seed drill is unhitched. Now park your tractor in the barn.", "सीड ड्रिल अलग हो गई। अब अपने ट्रैक्टर को खलिहान में खड़ा करें।", "تم فك آلة البذر. الآن اركن جرارك في الحظيرة.", "بیج بونے والی مشین الگ ہو گئی۔ اب اپنا ٹریکٹر گودام میں کھڑا کریں۔"),
    ];
}
