/*
 * Pins down how progress is stored in and read from PlayerPrefs: flags, level counters per crop,
 * sound, visit markers, dates and cash. No scene is loaded; the tests call SavedProgress directly
 * and look at the stored value or the volume. The test framework builds the class anew for each
 * case, so each one gets its own host.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Tests.Menus;

public sealed class SavedProgressTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// PlayerPrefs is static, so this host's world has to be the current one before a test touches
    /// it.
    /// </summary>
    public SavedProgressTests() => _host.World.MakeCurrent();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData("TRUE", false)]
    [InlineData("false", false)]
    [InlineData("1", false)]
    [InlineData(null, false)]
    public void Only_the_exact_text_true_is_a_set_flag(string? stored, bool set)
    {
        // A null row leaves the key unwritten, which tests a flag that was never saved.
        if (stored is not null)
        {
            PlayerPrefs.SetString(PrefsKeys.UnLockCorn, stored);
        }

        Assert.Equal(set, SavedProgress.IsFlagSet(PrefsKeys.UnLockCorn));
    }

    [Fact]
    public void Each_crop_keeps_its_own_level_counter_keyed_by_the_crop_saved_at_the_time()
    {
        PlayerPrefs.SetString(PrefsKeys.Crop, PrefsValues.Wheat);
        // The key is worked out from the saved crop at each read, so this 5 goes to wheat, and
        // after the switch below the same property names corn's counter, still 0.
        PlayerPrefs.SetInt(SavedProgress.CurrentUnlockLevelsKey, 5);

        PlayerPrefs.SetString(PrefsKeys.Crop, PrefsValues.Corn);
        Assert.Equal("UnlockLevelsCorn", SavedProgress.CurrentUnlockLevelsKey);
        Assert.Equal(0, PlayerPrefs.GetInt(SavedProgress.CurrentUnlockLevelsKey));
        Assert.Equal(5, PlayerPrefs.GetInt("UnlockLevelsWheat"));
        // The crop's text is appended as it is, so rice keeps its small letter; changing the case
        // would point to a different key.
        Assert.Equal("UnlockLevelsrice", SavedProgress.UnlockLevelsKey(PrefsValues.Rice));
    }

    [Theory]
    [InlineData(PrefsValues.SoundOn, 1f)]
    [InlineData(PrefsValues.SoundOff, 0f)]
    [InlineData("soundOn", 0.4f)]
    [InlineData(null, 0.4f)]
    public void The_sound_restore_leaves_the_volume_alone_for_any_other_value(string? sounds, float volume)
    {
        if (sounds is not null)
        {
            PlayerPrefs.SetString(PrefsKeys.Sounds, sounds);
        }

        // A volume that is neither on nor off, so a value that is left alone can be told from one
        // that is set.
        AudioListener.volume = 0.4f;
        SavedProgress.RestoreSound();

        Assert.Equal(volume, AudioListener.volume);
    }

    /// <summary>
    /// Only True turns into False; the other values here, including a marker never set, lead to
    /// True.
    /// </summary>
    [Theory]
    [InlineData(PrefsValues.Nothing, PrefsValues.True)]
    [InlineData(PrefsValues.True, PrefsValues.False)]
    [InlineData(PrefsValues.False, PrefsValues.True)]
    [InlineData("", PrefsValues.True)]
    public void Visit_markers_alternate_true_and_false(string current, string next) =>
        Assert.Equal(next, SavedProgress.NextVisitMarker(current));

    [Fact]
    public void Cash_changes_by_read_add_write_and_a_written_date_reads_back_to_the_second()
    {
        SavedProgress.AddCash(500);
        SavedProgress.AddCash(-200);
        Assert.Equal(300, PlayerPrefs.GetInt(PrefsKeys.Cash));

        var when = new DateTime(2026, 6, 1, 9, 30, 15, 600, DateTimeKind.Utc);
        Assert.True(SavedProgress.TryParseDateTime(SavedProgress.FormatDateTime(when), out var back));
        Assert.Equal(DateTimeKind.Utc, back.Kind);
        // The written text holds whole seconds: 15.6 s comes back as 15, cut off rather than
        // rounded up.
        Assert.Equal(new DateTime(2026, 6, 1, 9, 30, 15, DateTimeKind.Utc), back);

        Assert.False(SavedProgress.TryParseDateTime(PrefsValues.NoBonusDate, out _));
    }

    /// <summary>
    /// A sum past either end is held at that end: int.MaxValue - 100 plus 500 would overshoot by
    /// 400 and gives int.MaxValue. Zero is not a floor, so 5000 - 6000 is stored as -1000.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, 500, int.MaxValue)]
    [InlineData(int.MaxValue, 750, int.MaxValue)]
    [InlineData(int.MaxValue - 500, 500, int.MaxValue)]
    [InlineData(5000, -6000, -1000)]
    [InlineData(int.MinValue + 10, -2000, int.MinValue)]
    [InlineData(1000, int.MaxValue, int.MaxValue)]
    public void Adding_cash_stops_at_the_ends_of_the_range_instead_of_wrapping(int cash, int amount, int after)
    {
        PlayerPrefs.SetInt(PrefsKeys.Cash, cash);

        SavedProgress.AddCash(amount);

        Assert.Equal(after, PlayerPrefs.GetInt(PrefsKeys.Cash));
    }
}
