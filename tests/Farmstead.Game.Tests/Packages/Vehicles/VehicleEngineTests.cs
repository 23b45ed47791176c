/*
 * Starts and stops a Vehicle's engine in a headless world and checks the running and starting
 * flags, the throttle, the speed and the engine sound. Every car comes from VehicleFixture, which
 * sets runEngineAtAwake before the setup callback runs, so a test that needs a dead engine turns
 * it off there. The tests step frames or seconds between actions and read the state at those
 * points.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

public sealed class VehicleEngineTests : IDisposable
{
    private readonly VehicleFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Replaces both start hooks without calling the base, so the start sound is only counted and
    /// the test can read what ActiveVehicle was while the hook ran.
    /// </summary>
    private sealed class StartRecordingVehicle : Vehicle
    {
        public Vehicle? activeWhenStarted;
        public int startSounds;

        protected override void OnVehicleStarted()
        {
            activeWhenStarted = ActiveVehicle;
            // The object's name decides the outcome: the default "Car" or "Harvester" leaves the
            // engine off, whatever it was before.
            engineRunning = name == "RunsFromStart";
        }

        protected override void PlayEngineStartSound() => startSounds++;
    }

    [Fact]
    public void An_engine_that_is_off_gives_no_pull()
    {
        var car = _f.AddVehicle(setup: v => v.runEngineAtAwake = false);
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(2f);
        Assert.False(car.engineRunning);
        Assert.Equal(0f, car.speed, 0.01f);
        Assert.Equal(0f, car.engineRPM);
    }

    /// <summary>
    /// At a time scale of 0.000001 the 1.1 s stepped below amount to about a millionth of a second
    /// of game time, so the start is still pending.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.000001f, false)]
    public void Starting_the_engine_takes_one_second_of_game_time(float timeScale, bool runningAfterOneSecond)
    {
        var car = _f.AddVehicle<StartRecordingVehicle>(setup: v => v.runEngineAtAwake = false);
        _f.Host.StepFrames(1);
        Time.timeScale = timeScale;
        car.StartEngine();
        Assert.Equal(1, car.startSounds);
        Assert.True(car.engineStarting);
        _f.Host.StepSeconds(0.9f);
        Assert.False(car.engineRunning);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal(runningAfterOneSecond, car.engineRunning);
        Assert.Equal(!runningAfterOneSecond, car.engineStarting);
    }

    [Fact]
    public void Stopping_the_engine_clears_running_and_throttle_at_once_and_abandons_a_start()
    {
        var car = _f.AddVehicle(setup: v => v.playerControlled = false);
        car.gasInput = 1f;
        _f.Drive(3f);
        var speed = car.speed;
        car.StopEngine();
        Assert.False(car.engineRunning);
        Assert.Equal(0f, car.gasInput);
        // Full throttle is put back, so the drop in speed can't come from a released pedal.
        car.gasInput = 1f;
        _f.Drive(1f);
        Assert.True(car.speed < speed, "no pull without the engine");

        car.StartEngine();
        // Stopping at 0.5 s and then waiting 1 s goes past the moment the start would have
        // finished, so a start that was not abandoned would show.
        _f.Host.StepSeconds(0.5f);
        car.StopEngine();
        _f.Host.StepSeconds(1f);
        Assert.False(car.engineRunning);
    }

    [Fact]
    public void Game_start_up_runs_before_the_vehicle_registers_and_may_leave_the_engine_running()
    {
        var first = _f.AddVehicle<StartRecordingVehicle>("RunsFromStart", setup: v => v.runEngineAtAwake = false);
        _f.Host.StepFrames(1);
        Assert.Null(first.activeWhenStarted);
        Assert.Same(first, Vehicle.ActiveVehicle);
        Assert.True(first.engineRunning);
        Assert.Equal(0, first.startSounds);

        var second = _f.AddVehicle<StartRecordingVehicle>("Harvester", new(10f, 0.75f, 0f), v => v.runEngineAtAwake = false);
        _f.Host.StepFrames(1);
        Assert.Same(first, second.activeWhenStarted);
        Assert.Same(second, Vehicle.ActiveVehicle);
        Assert.False(second.engineRunning);
    }

    [Fact]
    public void The_engine_sound_plays_the_start_clip_then_loops_while_running_and_stops_with_the_engine()
    {
        var car = _f.AddVehicle(setup: v =>
        {
            v.runEngineAtAwake = false;
            v.engineSound = v.gameObject.AddComponent<AudioSource>();
            v.engineSound.playOnAwake = false;
            // At 44100 samples a second the idle clip lasts 0.1 s and the start clip 1 s.
            v.engineSound.clip = AudioClip.Create("idle", new float[4410], 1, 44100);
            v.engineStartClip = AudioClip.Create("start", new float[44100], 1, 44100);
        });
        _f.Host.StepFrames(1);
        Assert.False(car.engineSound!.isPlaying);
        car.StartEngine();
        Assert.Equal(1, car.engineSound.oneShotCount);
        _f.Host.StepSeconds(1.1f);
        Assert.True(car.engineSound.isPlaying);
        Assert.True(car.engineSound.loop);
        car.StopEngine();
        _f.Host.StepFrames(1);
        Assert.False(car.engineSound.isPlaying);
    }
}
