/*
 * Holds the sprayer level's title and four panel sentences, each row giving the English followed
 * by its Hindi, Arabic and Urdu translations. The English matches the constants in
 * Level5SprayerScene exactly, punctuation included, and nothing here refers to those constants, so
 * the compiler will not notice if the two drift apart.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of "9Level5Sprayer": its title card and its instruction panels.</summary>
internal static class Level5SprayerTexts
{
    /// <summary>
    /// Arabic and Urdu both run right to left, so an editor may draw the last two strings of a row
    /// in swapped places; go by the stored order, Arabic third and Urdu fourth.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Hitch the sprayer and spray the crop", "स्प्रेयर जोड़ें और फसल पर छिड़काव करें", "اربط الرشاش ورُشّ المحصول", "اسپرے مشین جوڑیں اور فصل پر اسپرے کریں"),
        new("Start the engine, then drive to the sprayer waiting on the lane east of the yard.", "इंजन चालू करें, फिर आँगन के पूर्व में रास्ते पर खड़े स्प्रेयर तक चलाएँ।", "شغّل المحرك، ثم قُد الجرار إلى الرشاش الذي ينتظر على الممر شرق الفناء.", "انجن چلائیں، پھر صحن کے مشرق میں راستے پر کھڑی اسپرے مشین تک جائیں۔"),
        new("The sprayer is hitched! Drive east past the pond into the field and spray the whole crop.", "स्प्रेयर जुड़ गया! तालाब के पास से पूर्व की ओर खेत में जाएँ और पूरी फसल पर छिड़काव करें।", "تم ربط الرشاش! اتجه شرقًا مرورًا بالبركة إلى الحقل ورُشّ المحصول كله.", "اسپرے مشین جڑ گئی! تالاب کے پاس سے مشرق کی طرف کھیت میں جائیں اور پوری فصل پر اسپرے کریں۔"),
        new("Well done, the crop is sprayed! Take the sprayer back to the marked place on the lane.", "शाबाश, फसल पर छिड़काव हो गया! स्प्रेयर को रास्ते पर निशान वाली जगह पर वापस ले जाएँ।", "أحسنت، تم رش المحصول! أعد الرشاش إلى المكان المحدد على الممر.", "شاباش، فصل پر اسپرے ہو گیا! اسپرے مشین کو راستے پر نشان والی جگہ پر واپس لے جائیں۔"),
        new("The sprayer is unhitched. Now park your tractor in the barn.", "स्प्रेयर अलग हो गया। अब अपने ट्रैक्टर को खलिहान में खड़ा करें।", "تم فك الرشاش. الآن اركن جرارك في الحظيرة.", "اسپرے مشین الگ ہو گئی۔ اب اپنا ٹریکٹر گودام میں کھڑا کریں۔"),
    ];
}
