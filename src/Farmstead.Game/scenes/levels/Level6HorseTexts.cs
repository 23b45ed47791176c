/*
 * Holds the horse level's player-facing wording in four languages as one fixed, read-only list,
 * with no logic of its own.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of "10Level6Horse": its title card and its instruction panels.</summary>
internal static class Level6HorseTexts
{
    /// <summary>
    /// Each entry gives English, Hindi, Arabic and Urdu by position; swapped strings would still
    /// compile, so keep that order. The title comes first, then the panels in order of play: the
    /// second entry sends the player to the cart, the third to the grain store, the fourth to the
    /// shop and the fifth back to the tool yard.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Take the wheat to the village shop", "गेहूँ गाँव की दुकान तक ले जाएँ", "خذ القمح إلى متجر القرية", "گندم گاؤں کی دکان تک لے جائیں"),
        new("Ride the horse to the cart waiting at the head of the farm road.", "घोड़े पर सवार होकर खेत की सड़क के शुरू में खड़ी गाड़ी तक जाएँ।", "اركب الحصان إلى العربة التي تنتظر عند أول طريق المزرعة.", "گھوڑے پر سوار ہو کر کھیت کی سڑک کے شروع میں کھڑی گاڑی تک جائیں۔"),
        new("The cart is hitched! Take it to the grain store beside the road and load the wheat.", "गाड़ी जुड़ गई! उसे सड़क के किनारे अनाज के गोदाम तक ले जाएँ और गेहूँ लादें।", "تم ربط العربة! خذها إلى مخزن الحبوب بجانب الطريق وحمّل القمح.", "گاڑی جڑ گئی! اسے سڑک کے کنارے اناج کے گودام تک لے جائیں اور گندم لادیں۔"),
        new("The wheat is loaded! Take it down the road to the shop in the village.", "गेहूँ लद गया! उसे सड़क से गाँव की दुकान तक ले जाएँ।", "تم تحميل القمح! خذه عبر الطريق إلى المتجر في القرية.", "گندم لد گئی! اسے سڑک سے گاؤں کی دکان تک لے جائیں۔"),
        new("The wheat is sold! Bring the cart home and unhitch it in the tool yard.", "गेहूँ बिक गया! गाड़ी घर वापस लाएँ और औज़ार वाले आँगन में उसे अलग करें।", "تم بيع القمح! أعد العربة إلى البيت وافصلها في ساحة الأدوات.", "گندم بک گئی! گاڑی گھر واپس لائیں اور اوزاروں والے صحن میں اسے الگ کریں۔"),
    ];
}
