using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Scenes;

namespace Farmstead.Game.Tests.Level;

/// <summary>
/// A fuel station on the real level frame with the bare tractor standing in its pump lane: the
/// intro skipped, the tractor shows inside the zone and the station reacts at once. The paid
/// station with its dialog and panels, or the timed one, as the levels build them.
/// </summary>
internal sealed class FuelStationFixture : IDisposable
{
    public static readonly Spot Station = new(new(30f, -30f), 0f);

    private FuelStationFixture(LevelHarness level) => Level = level;

    public LevelHarness Level { get; }

    public HeadlessHost Host => Level.Host;

    public FuelingTractor Paid => Host.FindComponent<FuelingTractor>()!;

    public FuelingTractor1 Timed => Host.FindComponent<FuelingTractor1>()!;

    /// <summary>The paid station, the player holding <paramref name="cash"/>; the tractor stands at the pump once the intro is skipped.</summary>
    /// <remarks>The ad networks never fill here: a test that wants a video installs its own manager.</remarks>
    public static FuelStationFixture WithPaidStation(int cash, bool skip = true) =>
        Start(cash, frame => FuelStopPrefab.BuildPaidStation(frame, Station, frame.Arrows("toPump", ToPump, shown: true), frame.Arrows("toBarn", ToBarn), "Back to the barn"), skip);

    /// <summary>The timed station; the tractor stands at the pump once the intro is skipped.</summary>
    public static FuelStationFixture WithTimedStation(bool skip = true) =>
        Start(5000, frame => FuelStopPrefab.BuildTimedStation(frame, Station), skip);

    public static readonly Route ToPump = new([new(33f, -45f)], Goal: FuelStationPrefab.Bay(Station).Xz());

    public static readonly Route ToBarn = new([new(33f, -15f)], Goal: new(-16f, -10f));

    /// <summary>Steps until this much game time has passed (fails if time stands still).</summary>
    public void GameSeconds(float seconds)
    {
        var end = Host.World.Time.time + seconds;
        Host.RunUntil(() => Host.World.Time.time >= end - 1e-4f, seconds * 2f + 1f, $"{seconds} s of game time");
    }

    /// <summary>Waits for the paid station's stop half a second after the entry: the tractor frozen and time stopped.</summary>
    public void UntilStopped() =>
        Host.RunUntil(() => Time.timeScale == LevelPause.StoppedTimeScale, 1f, "the tractor stopped at the pump with time standing");

    public void Dispose() => Level.Dispose();

    private static FuelStationFixture Start(int cash, Func<LevelFrame, Component> station, bool skip)
    {
        var description = new LevelDescription
        {
            LevelNumber = 1,
            Reward = 2500,
            Countdown = 180f,
            Title = "Fuel",
            Rigs = [new(RigKind.BareTractor, FuelStationPrefab.Bay(Station), Station.Heading)],
            Intro = Level2Layout.Intro,
            FirstPanel = "Go.",
            Farm = new FarmLayout { FuelStation = Station },
        };
        var level = LevelHarness.Frame(LevelHarness.PlainLevelScene, description, frame => station(frame), static ads => ads.ForceFailure = true, (PrefsKeys.Cash, cash), (PrefsKeys.Sounds, PrefsValues.SoundOn));
        if (skip)
        {
            // The first panel goes with the driving interface, which the paid station hides at once.
            level.SkipIntro();
        }

        return new FuelStationFixture(level);
    }
}
