namespace Farmstead.Game.Menus;

/// <summary>
/// Every key the game keeps in the settings store. Values are compared exactly and case-sensitively;
/// mind the mixed case ("unLockrice" but "unLockCotton"). The allowed values are in <see cref="PrefsValues"/>.
/// </summary>
public static class PrefsKeys
{
    /// <summary>Integer: the player's game cash. The title scene writes 5000 when the key is absent.</summary>
    public const string Cash = "v_Cash";

    /// <summary>Text: "SoundOn" or "SoundOff".</summary>
    public const string Sounds = "Sounds";

    /// <summary>Text: "Tilt" (default), "Steering" or "Buttons".</summary>
    public const string ControlMode = "ControlMode";

    /// <summary>Text: "Wheat" or "Corn" (crop selection also reads "rice" and "cotton").</summary>
    public const string Crop = "Crop";

    /// <summary>Integer: index 0 to 8 of the chosen level.</summary>
    public const string CurrentLevel = "currentLevel";

    /// <summary>Followed directly by the crop name: the highest unlocked level index of that crop (see <see cref="SavedProgress.UnlockLevelsKey(string)"/>).</summary>
    public const string UnlockLevelsPrefix = "UnlockLevels";

    /// <summary>Flag: corn unlocked.</summary>
    public const string UnLockCorn = "unLockCorn";

    /// <summary>Flag: rice unlocked (lower-case r).</summary>
    public const string UnLockRice = "unLockrice";

    /// <summary>Flag: cotton unlocked.</summary>
    public const string UnLockCotton = "unLockCotton";

    /// <summary>Text: "red", "green", "blue" or "orange".</summary>
    public const string Tractor = "tractor";

    /// <summary>Flags: that tractor bought (the red one is free and has no flag).</summary>
    public const string UnLockGreen = "unLockGreen";

    public const string UnLockBlue = "unLockBlue";

    public const string UnLockOrange = "unLockOrange";

    /// <summary>Text: visit marker of the load-wheat scene: "nothing", then "true" and "false" in turn.</summary>
    public const string SecondLoadTex = "secondloadTex";

    /// <summary>Text: visit marker of the harvest hint switch: "nothing", then "true" and "false" in turn.</summary>
    public const string SecondTex = "secondTex";

    /// <summary>Integer: corn-picking workers hired beyond the first, 0 to 3.</summary>
    public const string PickerNum = "pickerNum";

    /// <summary>Text: UTC date-time from which the garage's free-cash video is offered again ("-" when never set).</summary>
    public const string NextBonusDate = "nextBonusDate";
}
