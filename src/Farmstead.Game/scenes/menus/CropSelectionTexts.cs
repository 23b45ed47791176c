namespace Farmstead.Game.Scenes;

/// <summary>Texts of the crop selection.</summary>
internal static class CropSelectionTexts
{
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Crop", "फ़सल", "المحصول", "فصل"),
        new("Select Crop", "फ़सल चुनें", "اختر المحصول", "فصل منتخب کریں"),
        new("Wheat", "गेहूँ", "القمح", "گندم"),
        new("Corn", "मक्का", "الذرة", "مکئی"),
        new("Rice", "धान", "الأرز", "چاول"),
        new("Cotton", "कपास", "القطن", "کپاس"),
        new("Unlock Corn", "मक्का अनलॉक करें", "افتح الذرة", "مکئی کھولیں"),
    ];
}
