/*
 * Holds the wording for the first horse level as a fixed table, one row per sentence, with the
 * English first and then Hindi, Arabic and Urdu. The first five rows repeat the constants of
 * Level3HorseScene letter for letter, so rewording a sentence means changing it in both places.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of "7Level3Horse": its title card, its instruction panels and the buy-seed dialog.</summary>
internal static class Level3HorseTexts
{
    /// <summary>
    /// The initializer runs once and later reads return the same list. The fifth row, about riding
    /// the horse into the barn, also serves the sixth level, whose scene passes
    /// Level3HorseScene.GoGarageText to its parking step, so new wording there must suit both.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Hitch the cart and buy seed", "गाड़ी जोड़ें और बीज खरीदें", "اربط العربة واشترِ البذور", "گاڑی جوڑیں اور بیج خریدیں"),
        new("Ride the horse to the cart waiting on the yard lane.", "घोड़े पर सवार होकर आँगन की गली में खड़ी गाड़ी तक जाएँ।", "اركب الحصان إلى العربة التي تنتظر في ممر الفناء.", "گھوڑے پر سوار ہو کر صحن کی گلی میں کھڑی گاڑی تک جائیں۔"),
        new("The cart is hitched! Take it up the lane to the store and buy seed for the field.", "गाड़ी जुड़ गई! उसे गली से गोदाम तक ले जाएँ और खेत के लिए बीज खरीदें।", "تم ربط العربة! خذها عبر الممر إلى المخزن واشترِ بذورًا للحقل.", "گاڑی جڑ گئی! اسے گلی سے گودام تک لے جائیں اور کھیت کے لیے بیج خریدیں۔"),
        new("The seed is on the cart! Bring it back to the farmyard and unhitch the cart there.", "बीज गाड़ी पर लद गए! उसे वापस आँगन में लाएँ और वहाँ गाड़ी अलग करें।", "البذور على العربة! أعدها إلى فناء المزرعة وافصل العربة هناك.", "بیج گاڑی پر لد گئے! اسے واپس صحن میں لائیں اور وہاں گاڑی الگ کریں۔"),
        new("The cart is unhitched. Now ride the horse into the barn.", "गाड़ी अलग हो गई। अब घोड़े को खलिहान में ले जाएँ।", "تم فصل العربة. الآن اركب الحصان إلى الحظيرة.", "گاڑی الگ ہو گئی۔ اب گھوڑے کو گودام میں لے جائیں۔"),
        new("Seed for the field costs", "खेत के बीज की कीमत", "ثمن بذور الحقل", "کھیت کے بیج کی قیمت"),
        new("Not enough cash to buy seed", "बीज खरीदने के लिए पर्याप्त नकद नहीं है", "النقود لا تكفي لشراء البذور", "بیج خریدنے کے لیے کافی رقم نہیں ہے"),
    ];
}
