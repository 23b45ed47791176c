using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// Every label of every built scene of the build list, shown or hidden, reads in each of the game's
/// languages: a label with words follows the language, and its English text has an entry in the
/// Hindi, Arabic and Urdu tables.
/// </summary>
public sealed class SceneTextsTests
{
    private static readonly string[] Translated = [LocalizationManager.Hindi, LocalizationManager.Arabic, LocalizationManager.Urdu];

    /// <summary>
    /// Labels that read the same in every language: the dashboard's gear letter (N, R), and the
    /// language list, which names each language in its own script.
    /// </summary>
    private static readonly HashSet<string> Symbols = ["GearText", "LanguageName"];

    [Theory]
    [MemberData(nameof(SceneLintTests.BuiltScenes), MemberType = typeof(SceneLintTests))]
    public void Every_label_of_a_built_scene_has_an_entry_in_every_language(string sceneName)
    {
        GameStatics.Reset();
        using var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(sceneName);
        var problems = new SortedSet<string>(StringComparer.Ordinal);
        Walk(host, problems);
        // Later texts: whatever the scene's first seconds put into its labels.
        host.StepSeconds(3f);
        Walk(host, problems);

        Assert.True(problems.Count == 0, $"'{sceneName}' shows texts without a translation:\n{string.Join("\n", problems)}");
        GameStatics.Reset();
    }

    [Fact]
    public void No_two_tables_translate_one_text_differently()
    {
        Assert.Empty(GameTexts.Conflicts);
        foreach (var table in GameTexts.Tables)
        {
            foreach (var text in table)
            {
                Assert.False(string.IsNullOrWhiteSpace(text.Hindi) || string.IsNullOrWhiteSpace(text.Arabic) || string.IsNullOrWhiteSpace(text.Urdu), $"'{text.English}' has an empty translation");
            }
        }
    }

    [Fact]
    public void Each_language_is_written_in_its_own_script()
    {
        foreach (var text in GameTexts.Tables.SelectMany(t => t))
        {
            Assert.True(text.Hindi.Any(ch => ch is >= '\u0900' and <= '\u097F'), $"Hindi of '{text.English}' is not in Devanagari");
            Assert.True(text.Arabic.Any(ch => ch is >= '\u0600' and <= '\u06FF'), $"Arabic of '{text.English}' is not in Arabic script");
            Assert.True(text.Urdu.Any(ch => ch is >= '\u0600' and <= '\u06FF'), $"Urdu of '{text.English}' is not in Arabic script");
        }

        // Urdu and Arabic share a script but not their words.
        var play = CommonTexts.All.Single(t => t.English == "Play");
        Assert.NotEqual(play.Arabic, play.Urdu);
    }

    private static void Walk(HeadlessHost host, SortedSet<string> problems)
    {
        foreach (var label in host.World.AllObjects.Where(o => !o.isDestroyed).SelectMany(o => o.GetComponents<Text>()))
        {
            var localised = label.GetComponent<LocalizedText>();
            if (localised is null)
            {
                // A shadow copies its label; numbers, times and empty labels need no translation.
                if (label.GetComponent<TextShadow>() is null && !Symbols.Contains(label.gameObject.name) && label.text.Any(char.IsLetter))
                {
                    problems.Add($"{label.gameObject.name}: \"{label.text}\" does not follow the language");
                }

                continue;
            }

            // A label that has never been shown has not taken its English text yet.
            var english = string.IsNullOrEmpty(localised.term) ? label.text : localised.term;
            if (!english.Any(char.IsLetter))
            {
                continue;
            }

            foreach (var language in Translated)
            {
                if (!LocalizationManager.TryGetTranslation(english, language, out _))
                {
                    problems.Add($"\"{english.ReplaceLineEndings(" ")}\" has no {language} entry ({label.gameObject.name})");
                }
            }
        }
    }
}
