/*
 * Plays the cultivator level with ten simulated beginners, seeds 1 to 10, and asks that at least
 * nine finish with a third of the countdown left. Play builds a fresh level and player for each
 * seed and returns the outcome with the player's traits. The test logs each result, replays the
 * poor ones with narration, then judges the first round only.
 */
using System.Globalization;
using Farmstead.Game.Scenes;
using Xunit.Abstractions;

namespace Farmstead.Game.Tests.Scenes.Novice;

/// <summary>Ten new players, each from a seed of their own, play the cultivator level from its intro.</summary>
public sealed class CultivatorLevelNovicePilotTests(ITestOutputHelper output)
{
    private const int Players = 10;

    /// <summary>One new player's game, at thirty frames a second.</summary>
    private static (NoviceOutcome Outcome, NoviceTraits Traits) Play(int seed, Action<string>? tell)
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        level.Host.FrameSeconds = 1f / 30f;
        var player = new NovicePlayer(level, seed) { Tell = tell };
        // The limit runs 20 s past the countdown, so a player who is out of time still reaches an
        // ending.
        return (player.Play(Level2Layout.LevelTime + 20f), player.Traits);
    }

    [Fact]
    public void NovicePilot_nine_of_ten_new_players_finish_the_cultivator_level_with_a_third_of_the_countdown_left()
    {
        var third = Level2Layout.LevelTime / 3f;
        var outcomes = new List<NoviceOutcome>();
        for (var seed = 1; seed <= Players; seed++)
        {
            var (outcome, traits) = Play(seed, tell: null);
            outcomes.Add(outcome);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}: {(outcome.Finished ? "finished" : "did not finish")} after {outcome.GameSeconds:0} s with {outcome.SecondsLeft:0} s left ({outcome.Where}); {traits}"));
        }

        // A seed that played badly plays again with its story told, for whoever reads the failure.
        for (var seed = 1; seed <= Players; seed++)
        {
            // Seeds start at 1 and the list at 0, hence the shift. The replay's outcome is
            // discarded.
            if (!outcomes[seed - 1].Finished || outcomes[seed - 1].SecondsLeft < third)
            {
                output.WriteLine($"seed {seed} again, as it went:");
                Play(seed, output.WriteLine);
            }
        }

        var times = outcomes.Where(o => o.Finished).Select(o => o.GameSeconds).Order().ToList();
        if (times.Count > 0)
        {
            // For an even count this takes the upper middle time: with ten finishers, the sixth
            // fastest.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"finishing times: fastest {times[0]:0} s, median {times[times.Count / 2]:0} s, slowest {times[^1]:0} s"));
        }

        // Finishing with too little time left counts as a miss, and one miss is allowed.
        var good = outcomes.Count(o => o.Finished && o.SecondsLeft >= third);
        Assert.True(good >= Players - 1, $"{good} of {Players} finished with {third:0} s or more left");
    }
}
