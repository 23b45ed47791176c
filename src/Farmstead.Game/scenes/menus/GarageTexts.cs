namespace Farmstead.Game.Scenes;

/// <summary>Texts of the garage.</summary>
internal static class GarageTexts
{
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Garage", "गैराज", "الجراج", "گیراج"),
        new("Buy", "खरीदें", "شراء", "خریدیں"),
        new("Selected", "चुना गया", "تم الاختيار", "منتخب شدہ"),
        new("Tractors", "ट्रैक्टर", "الجرارات", "ٹریکٹر"),
        new("Tractor", "ट्रैक्टर", "الجرار", "ٹریکٹر"),
    ];
}
