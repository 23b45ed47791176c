using System.Globalization;
using Farmstead.Engine;
using Farmstead.Engine.Audio;

namespace Farmstead.Game.Menus;

/// <summary>
/// The few rules every reader and writer of the settings store shares: flags are the text "true",
/// the level counter's key is built from the crop at each use, the sound restore, and the date-time
/// text of the free-cash timer. Each call reads or writes the store at once; nothing is cached.
/// </summary>
public static class SavedProgress
{
    /// <summary>Whether the flag under <paramref name="key"/> holds exactly "true"; any other text or none is not set.</summary>
    public static bool IsFlagSet(string key) => PlayerPrefs.GetString(key) == PrefsValues.True;

    /// <summary>Writes "true" under <paramref name="key"/>.</summary>
    public static void SetFlag(string key) => PlayerPrefs.SetString(key, PrefsValues.True);

    /// <summary>The saved crop, the empty text when none was chosen yet.</summary>
    public static string Crop => PlayerPrefs.GetString(PrefsKeys.Crop);

    /// <summary>"UnlockLevels" followed directly by <paramref name="crop"/>, e.g. "UnlockLevelsWheat".</summary>
    public static string UnlockLevelsKey(string crop) => PrefsKeys.UnlockLevelsPrefix + crop;

    /// <summary>The level counter's key for the crop saved right now.</summary>
    public static string CurrentUnlockLevelsKey => UnlockLevelsKey(Crop);

    /// <summary>Cash as stored; 0 when absent.</summary>
    public static int Cash => PlayerPrefs.GetInt(PrefsKeys.Cash);

    /// <summary>
    /// Adds (or with a negative amount takes) cash in one read-and-write. Every path that changes
    /// cash goes through here; the sum stops at the ends of the 32-bit range instead of wrapping
    /// round to a negative balance.
    /// </summary>
    public static void AddCash(int amount) => PlayerPrefs.SetInt(PrefsKeys.Cash, AddSaturated(Cash, amount));

    /// <summary><paramref name="cash"/> plus <paramref name="amount"/>, held within the 32-bit range.</summary>
    public static int AddSaturated(int cash, int amount) => (int)Math.Clamp((long)cash + amount, int.MinValue, int.MaxValue);

    /// <summary>True once per run, when progress has stopped reaching the disk: time for the player's notice.</summary>
    public static bool TakeSaveProblemNotice() => World.Current.Settings.TakeSaveProblemNotice();

    /// <summary>
    /// The game's sound restore: master volume 1 for "SoundOn", 0 for "SoundOff", and unchanged for
    /// anything else (the title and main menu repair an odd value the next time they start).
    /// </summary>
    public static void RestoreSound()
    {
        var sounds = PlayerPrefs.GetString(PrefsKeys.Sounds);
        if (sounds == PrefsValues.SoundOn)
        {
            AudioListener.volume = 1f;
        }
        else if (sounds == PrefsValues.SoundOff)
        {
            AudioListener.volume = 0f;
        }
    }

    /// <summary>
    /// The next value of a visit marker: "false" after "true", and "true" after anything else
    /// ("nothing", "false", absent).
    /// </summary>
    public static string NextVisitMarker(string current) => current == PrefsValues.True ? PrefsValues.False : PrefsValues.True;

    /// <summary>A UTC time as the store keeps it: the general date-time form (short date, time to the second).</summary>
    public static string FormatDateTime(DateTime utc) => utc.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>
    /// Reads a date-time written by <see cref="FormatDateTime"/> back as UTC. A text that is not a
    /// date-time (hand-edited or from an older build) gives false, and the caller treats the timer as open.
    /// </summary>
    public static bool TryParseDateTime(string text, out DateTime utc)
    {
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var parsed))
        {
            utc = DateTime.SpecifyKind(parsed, DateTimeKind.Utc);
            return true;
        }

        utc = default;
        return false;
    }
}
