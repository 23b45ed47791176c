namespace Farmstead.Game.Scenes;

/// <summary>Texts of the control selection.</summary>
internal static class ControlSelectionTexts
{
    public static IReadOnlyList<GameText> All { get; } =
    [
        new("Select Control", "नियंत्रण चुनें", "اختر طريقة التحكم", "کنٹرول منتخب کریں"),
    ];
}
