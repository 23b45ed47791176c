namespace Farmstead.Game.Menus;

/// <summary>The stored texts and built-in numbers that go with <see cref="PrefsKeys"/>, spelled as stored.</summary>
public static class PrefsValues
{
    public const string SoundOn = "SoundOn";
    public const string SoundOff = "SoundOff";

    public const string Tilt = "Tilt";
    public const string Steering = "Steering";
    public const string Buttons = "Buttons";

    public const string Wheat = "Wheat";
    public const string Corn = "Corn";
    public const string Rice = "rice";
    public const string Cotton = "cotton";

    public const string Red = "red";
    public const string Green = "green";
    public const string Blue = "blue";
    public const string Orange = "orange";

    /// <summary>The only text that counts as a set flag.</summary>
    public const string True = "true";

    /// <summary>Written only to the two visit markers; any text but "true" reads as not set.</summary>
    public const string False = "false";

    /// <summary>Visit markers after every start of the main menu.</summary>
    public const string Nothing = "nothing";

    /// <summary>Default read for "nextBonusDate"; the garage then writes the current time.</summary>
    public const string NoBonusDate = "-";

    /// <summary>Cash written on the very first start.</summary>
    public const int FirstRunCash = 5000;
}
