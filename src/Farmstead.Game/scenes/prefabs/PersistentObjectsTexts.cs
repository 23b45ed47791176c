namespace Farmstead.Game.Scenes;

/// <summary>Texts of the persistent objects' own notices (the ad layer's notices are in <see cref="CommonTexts"/>).</summary>
internal static class PersistentObjectsTexts
{
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Progress cannot be saved", "प्रगति सहेजी नहीं जा सकती!", "لا يمكن حفظ التقدم!", "پیش رفت محفوظ نہیں ہو سکتی!"),
    ];
}
