/*
 * Pairs English wording of the scenery view with its translations, taking the English side of each
 * entry from the prefabs' own members, so rewording a label there carries over here while its
 * translations still need updating by hand.
 */
namespace Farmstead.Game.Scenes;

/// <summary>Texts of the scenery view: the day-night panel and the names on the houses' pictures.</summary>
internal static class SceneryTexts
{
    /// <summary>
    /// Built once and then shared; the arguments go by position, English, Hindi, Arabic, Urdu, so
    /// swapping two translations still compiles but puts text under the wrong language.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new(SceneryViewPrefab.PanelTitle, "दिन और रात", "النهار والليل", "دن اور رات"),
        new(SceneryViewPrefab.SunLabel, "दोपहर का सूरज", "شمس الظهيرة", "دوپہر کا سورج"),
        new(SceneryViewPrefab.BrightnessLabel, "सूरज की चमक", "سطوع الشمس", "سورج کی چمک"),
        new(VillageHousePrefab.BakeryName, "नानबाई की कुटिया", "كوخ الخباز", "نانبائی کی کٹیا"),
        new(VillageHousePrefab.ForgeName, "लोहार की भट्ठी", "ورشة الحداد", "لوہار کی بھٹی"),
        new(VillageHousePrefab.WeaverName, "जुलाहे का घर", "بيت الحائك", "جولاہے کا گھر"),
        new(VillageHousePrefab.ShopName, "गाँव की दुकान", "دكان القرية", "گاؤں کی دکان"),
        new(VillageHousePrefab.PotterName, "कुम्हार की झोपड़ी", "كوخ الفخّاري", "کمہار کی جھونپڑی"),
    ];
}
