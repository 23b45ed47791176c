/*
 * Pairs the second level's English texts with their Hindi, Arabic and Urdu wordings. The English
 * is written out here and repeats the constants of Level2CultivatorScene, so a text changed there
 * has to be changed here as well, and its translations checked.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of "6Level2Cultivator": its title card and its instruction panels.</summary>
internal static class Level2CultivatorTexts
{
    /// <summary>
    /// The entries follow the order of play: title card, first panel, hitched, field done,
    /// cultivator parked. Within an entry the languages are told apart only by position, so a swap
    /// still compiles.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Hitch the cultivator and work the field", "कल्टीवेटर जोड़ें और खेत की जुताई करें", "اربط المحراث واحرث الحقل", "کلٹیویٹر جوڑیں اور کھیت میں ہل چلائیں"),
        new("Start the engine, then drive to the cultivator waiting in the yard.", "इंजन चालू करें, फिर आँगन में खड़े कल्टीवेटर तक चलाएँ।", "شغّل المحرك، ثم قُد الجرار إلى المحراث الذي ينتظر في الفناء.", "انجن چلائیں، پھر صحن میں کھڑے کلٹیویٹر تک جائیں۔"),
        new("The cultivator is hitched! Drive into the field, lower it and work the whole field.", "कल्टीवेटर जुड़ गया! खेत में जाएँ, उसे नीचे करें और पूरे खेत की जुताई करें।", "تم ربط المحراث! ادخل الحقل، وأنزل المحراث، واحرث الحقل كله.", "کلٹیویٹر جڑ گیا! کھیت میں جائیں، اسے نیچے کریں اور پورے کھیت میں ہل چلائیں۔"),
        new("Well done, the field is cultivated! Take the cultivator back to the marked place in the farmyard.", "शाबाश, खेत की जुताई हो गई! कल्टीवेटर को आँगन में निशान वाली जगह पर वापस ले जाएँ।", "أحسنت، تم حرث الحقل! أعد المحراث إلى المكان المحدد في فناء المزرعة.", "شاباش، کھیت میں ہل چل گیا! کلٹیویٹر کو صحن میں نشان والی جگہ پر واپس لے جائیں۔"),
        new("The cultivator is parked. Now park your tractor in the barn.", "कल्टीवेटर खड़ा हो गया। अब अपने ट्रैक्टर को खलिहान में खड़ा करें।", "تم ركن المحراث. الآن اركن جرارك في الحظيرة.", "کلٹیویٹر کھڑا ہو گیا۔ اب اپنا ٹریکٹر گودام میں کھڑا کریں۔"),
    ];
}
