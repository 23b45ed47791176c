/*
 * Checks the language choice and the translation of labels, using the game's own tables, which the
 * constructor registers. The current language is stored in the settings of the open host, so a
 * second host on the same temporary folder shows what the next run remembers. Labels carry a
 * LocalizedText component that keeps the English text as its source and rewrites the label when
 * the language or the text changes. Language changes show at once, while a text written into a
 * visible label is given a frame to be picked up.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Tests.Packages.Localisation;

public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// A folder of its own per test, so a language stored by one test cannot become the starting
    /// language of another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-loc-" + Guid.NewGuid().ToString("N"));

    // The game hands its tables to the package; these tests read them through the package.
    public LocalisationTests() => GameTexts.Register();

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void The_chosen_language_is_remembered_by_the_next_run_of_the_game()
    {
        // The first host is closed before the second opens, so the language can reach the second
        // one only through the folder.
        using (var first = new HeadlessHost(dataFolder: _folder))
        {
            Assert.Equal(LocalizationManager.English, LocalizationManager.CurrentLanguage);
            LocalizationManager.CurrentLanguage = "Arabic (Egypt)";
            Assert.Equal("Arabic (Egypt)", LocalizationManager.CurrentLanguage);
        }

        using var second = new HeadlessHost(dataFolder: _folder);
        Assert.Equal("Arabic (Egypt)", LocalizationManager.CurrentLanguage);
        Assert.Equal("Arabic (Egypt)", second.Settings.GetString(LocalizationManager.SettingsKey));
    }

    [Theory]
    [InlineData("Klingon")]
    [InlineData("hindi")]
    [InlineData("")]
    public void A_stored_language_the_game_does_not_speak_falls_back_to_English_with_one_warning(string stored)
    {
        using (var before = new HeadlessHost(dataFolder: _folder))
        {
            // Written straight into the settings, past the language property, which would not
            // accept an unknown name.
            before.Settings.SetString(LocalizationManager.SettingsKey, stored);
        }

        using var host = new HeadlessHost(dataFolder: _folder);
        Assert.Equal(LocalizationManager.English, LocalizationManager.CurrentLanguage);
        // Read a second time on purpose: the fallback must be remembered, or the warning would be
        // logged twice. The case "hindi" shows that language names are case-sensitive.
        Assert.Equal(LocalizationManager.English, LocalizationManager.CurrentLanguage);
        Assert.Single(host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("Stored language", StringComparison.Ordinal));
    }

    [Fact]
    public void A_label_follows_the_language_as_it_changes_and_texts_without_an_entry_stay_as_written()
    {
        using var host = new HeadlessHost(dataFolder: _folder);
        Text play = null!, level = null!, odd = null!;
        host.Build(() =>
        {
            var canvas = Ui.CreateCanvas("Menu");
            play = Localised(canvas, "Play");
            level = Localised(canvas, "Level 7");
            odd = Localised(canvas, "Tractor 3000 GT");
        });
        // Lets the components start, so that they know their English text before the language
        // changes.
        host.StepFrames(1);
        Assert.Equal("Play", play.text);

        LocalizationManager.CurrentLanguage = LocalizationManager.Hindi;
        Assert.Equal("खेलें", play.text);
        // The number is carried over into the translated pattern, so "Level 7" becomes the Hindi
        // word for level followed by 7.
        Assert.Equal("स्तर 7", level.text);
        Assert.Equal("Tractor 3000 GT", odd.text);

        LocalizationManager.CurrentLanguage = LocalizationManager.Urdu;
        Assert.Equal("کھیلیں", play.text);

        LocalizationManager.CurrentLanguage = "Esperanto";
        // An unknown language is ignored when set, and the previous one stays; only an unknown
        // stored language falls back to English.
        Assert.Equal(LocalizationManager.Urdu, LocalizationManager.CurrentLanguage);

        LocalizationManager.CurrentLanguage = LocalizationManager.English;
        // The English comes back exactly, so translating starts from the kept source and not from
        // whatever the label shows at the moment.
        Assert.Equal("Play", play.text);
        Assert.Equal("Level 7", level.text);
    }

    [Theory]
    [InlineData("VIDEO IS NOT READY!", "Arabic (Egypt)", "الفيديو غير جاهز!")]
    [InlineData("Now Go and Load the\nWheat in Your Trolly.", "Hindi", "अब जाकर गेहूँ अपनी ट्रॉली में लादें")]
    [InlineData("Loading...", "Urdu", "لوڈ ہو رہا ہے...")]
    public void Labels_are_found_whatever_their_case_line_breaks_and_closing_marks(string english, string language, string expected)
    {
        // The lookup treats a line break as a space and ignores case. Closing marks do not hinder
        // a match either: the wheat text ends in a full stop, yet its translation has none.
        Assert.True(LocalizationManager.TryGetTranslation(english, language, out var translated));
        Assert.Equal(expected, translated);
    }

    [Fact]
    public void A_text_written_into_a_label_later_is_translated_too_also_while_the_label_is_hidden()
    {
        using var host = new HeadlessHost(dataFolder: _folder);
        Text notice = null!;
        // The label starts empty, like a notice that is filled in only when it is needed.
        host.Build(() => notice = Localised(Ui.CreateCanvas("Notices"), ""));
        host.StepFrames(1);
        LocalizationManager.CurrentLanguage = LocalizationManager.Hindi;

        notice.text = "VIDEO IS NOT READY!";
        // The new text is noticed on a frame, not at the moment of the assignment.
        host.StepFrames(1);
        Assert.Equal("वीडियो तैयार नहीं है!", notice.text);

        notice.gameObject.SetActive(false);
        notice.text = "Not enough cash";
        // No frame is stepped here: a label has to translate its text as it becomes active, or the
        // player would see English first.
        notice.gameObject.SetActive(true);
        Assert.Equal("पर्याप्त नकद नहीं है", notice.text);

        LocalizationManager.CurrentLanguage = LocalizationManager.English;
        // The source is the text written last, not the empty one the label was created with.
        Assert.Equal("Not enough cash", notice.text);
    }

    [Fact]
    public void A_text_translated_two_ways_keeps_its_first_translation_and_is_reported()
    {
        var conflicts = LocalizationManager.AddTranslations("Hindi", [KeyValuePair.Create("Play", "खेलो"), KeyValuePair.Create("Harrow the meadow", "घास के मैदान में हैरो चलाएँ")]);
        // The returned list names only keys that already have a different translation. The new
        // meadow text in the same call is still added.
        Assert.Equal(["Play"], conflicts);
        Assert.True(LocalizationManager.TryGetTranslation("Play", "Hindi", out var play));
        Assert.Equal("खेलें", play);
        // Repeating an identical pair is no conflict, so registering the same table more than once
        // is harmless.
        Assert.Empty(LocalizationManager.AddTranslations("Hindi", [KeyValuePair.Create("Harrow the meadow", "घास के मैदान में हैरो चलाएँ")]));
    }

    private static Text Localised(Component parent, string english)
    {
        // The English text serves both as the object's name and as the label's content, which
        // LocalizedText then takes as its source.
        var label = Ui.CreateText(english, parent, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(200f, 40f)), english);
        label.gameObject.AddComponent<LocalizedText>();
        return label;
    }
}
