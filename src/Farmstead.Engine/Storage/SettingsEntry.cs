namespace Farmstead.Engine;

/// <summary>One stored value: a whole number when <see cref="Text"/> is null, else a text.</summary>
internal readonly record struct SettingsEntry(int Number, string? Text)
{
    public static SettingsEntry Of(int number) => new(number, null);

    public static SettingsEntry Of(string text) => new(0, text);

    public bool IsNumber => Text is null;
}
