namespace Farmstead.Game.Scenes;

/// <summary>Texts of the level selection.</summary>
internal static class LevelSelectionTexts
{
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Levels", "स्तर", "المراحل", "مراحل"),
        new("Select Level", "स्तर चुनें", "اختر المرحلة", "مرحلہ منتخب کریں"),
        new("Unlock All Levels", "सभी स्तर अनलॉक करें", "افتح كل المراحل", "تمام مراحل کھولیں"),
    ];
}
