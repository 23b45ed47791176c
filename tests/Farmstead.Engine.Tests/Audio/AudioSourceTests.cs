/*
 * Exercises AudioSource through the voices the world's audio system reports, so no sound device is
 * involved. Each test builds one source in a headless host, starts it by Play, PlayOneShot or
 * play-on-awake, steps time, then compares play state and position with the collected voices. A
 * voice carries an id, a volume and a paused flag, and these show restarts, overlaps, mixing and
 * pausing. Positions follow real time, independent of the game's time scale.
 */
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;

namespace Farmstead.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.05f };
    private readonly List<AudioVoice> _voices = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The samples are all zero because only length matters: 0.5 s becomes 4000 mono frames at 8000
    /// Hz.
    /// </summary>
    private static AudioClip Tone(float seconds, string name = "tone") =>
        AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);

    /// <summary>
    /// The frame stepped after the build lets the source come alive before a test uses it. Without
    /// play-on-awake nothing has started yet, so positions count from the later Play call.
    /// </summary>
    private AudioSource Source(AudioClip? clip, bool playOnAwake = false, bool loop = false)
    {
        AudioSource source = null!;
        _host.Build(() =>
        {
            source = new GameObject("Tractor").AddComponent<AudioSource>();
            source.clip = clip;
            source.playOnAwake = playOnAwake;
            source.loop = loop;
        });
        _host.StepFrames(1);
        return source;
    }

    /// <summary>
    /// Each call refills and returns the same list, so a result is only good until the next call.
    /// Copy it to compare voices across steps.
    /// </summary>
    private List<AudioVoice> Voices()
    {
        _host.World.Audio.CollectVoices(_voices);
        return _voices;
    }

    /// <summary>
    /// The clip lasts 0.5 s. Looped, 0.6 s lands at 0.6 - 0.5 = 0.1 and 1.05 s wraps twice to 0.05.
    /// Unlooped, it has ended by 0.6 s, is back at 0 and has no voice left.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, true, 0.3f)]
    [InlineData(false, 0.6f, false, 0f)]
    [InlineData(true, 0.6f, true, 0.1f)]
    [InlineData(true, 1.05f, true, 0.05f)]
    public void Clip_plays_in_real_time_and_ends_unless_it_loops(bool loop, float seconds, bool playing, float position)
    {
        var source = Source(Tone(0.5f), loop: loop);
        source.Play();

        _host.StepSeconds(seconds);

        Assert.Equal(playing, source.isPlaying);
        Assert.Equal(position, source.time, 3);
        Assert.Equal(playing ? 1 : 0, Voices().Count);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_scene_and_stop_rewinds()
    {
        var source = Source(Tone(1f), playOnAwake: true);
        _host.StepSeconds(0.2f);
        Assert.True(source.isPlaying);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.Empty(Voices());
    }

    [Fact]
    public void One_shots_overlap_each_with_its_own_voice_and_drop_off_when_done()
    {
        // The source has no clip of its own; one-shots bring theirs and still make isPlaying true.
        var source = Source(null);
        var clank = Tone(0.5f, "clank");

        source.PlayOneShot(clank);
        _host.StepSeconds(0.2f);
        source.PlayOneShot(clank, 0.5f);
        _host.StepFrames(1);

        // The array keeps the ids and volumes after the shared list is refilled below.
        var voices = Voices().ToArray();
        Assert.Equal(2, voices.Length);
        Assert.NotEqual(voices[0].Id, voices[1].Id);
        // Dividing the two volumes cancels the source and listener factors they share, leaving the
        // 0.5 passed to PlayOneShot.
        Assert.Equal(0.5f, voices[1].Volume / voices[0].Volume, 4);
        Assert.True(source.isPlaying);

        // The first one-shot is now at 0.55 s, past its 0.5 s length, while the second is only at
        // 0.35 s.
        _host.StepSeconds(0.3f);
        Assert.Equal(voices[1].Id, Assert.Single(Voices()).Id);

        _host.StepSeconds(0.3f);
        Assert.Empty(Voices());
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Play_again_is_a_new_voice_but_a_playing_voice_keeps_its_id()
    {
        var source = Source(Tone(1f));
        source.Play();
        var first = Assert.Single(Voices()).Id;
        _host.StepFrames(3);
        Assert.Equal(first, Assert.Single(Voices()).Id);

        source.Play();
        Assert.NotEqual(first, Assert.Single(Voices()).Id);
    }

    /// <summary>
    /// Both factors are limited to 0..1 before multiplying: a master of 1.5 counts as 1, and a
    /// source volume of 7 with master 0.5 gives 0.5. Ignoring the listener leaves the source volume
    /// alone. A muted source still has a voice, at volume 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8f, false, false, 0.8f)]
    [InlineData(0.5f, 0.8f, false, false, 0.4f)]
    [InlineData(1.5f, 0.8f, false, false, 0.8f)]
    [InlineData(-1f, 0.8f, false, false, 0f)]
    [InlineData(0.5f, 0.8f, true, false, 0f)]
    [InlineData(0.5f, 0.8f, false, true, 0.8f)]
    [InlineData(0.5f, 7f, false, false, 0.5f)]
    public void Effective_volume_is_source_times_clamped_master_and_zero_when_muted(float master, float volume, bool mute, bool ignoreListener, float expected)
    {
        var source = Source(Tone(1f));
        source.volume = volume;
        source.mute = mute;
        source.ignoreListenerVolume = ignoreListener;
        AudioListener.volume = master;
        source.Play();

        Assert.InRange(AudioListener.volume, 0f, 1f);
        Assert.Equal(expected, Assert.Single(Voices()).Volume, 4);
    }

    [Theory]
    [InlineData("source")]
    [InlineData("listener")]
    public void Pause_holds_the_position_until_resumed(string who)
    {
        var source = Source(Tone(1f));
        source.Play();
        _host.StepSeconds(0.2f);

        if (who == "source")
        {
            source.Pause();
        }
        else
        {
            AudioListener.pause = true;
        }

        _host.StepSeconds(0.5f);
        Assert.Equal(0.2f, source.time, 3);
        // A paused sound stays in the list with its flag set instead of disappearing.
        Assert.True(Assert.Single(Voices()).Paused);

        // Both pauses are lifted in either case; lifting the one that was not set must not move
        // the position.
        source.UnPause();
        AudioListener.pause = false;
        _host.StepSeconds(0.1f);
        Assert.Equal(0.3f, source.time, 3);
        Assert.False(Assert.Single(Voices()).Paused);
    }

    [Fact]
    public void Sound_keeps_real_time_while_the_game_is_paused_by_time_scale()
    {
        var source = Source(Tone(2f));
        source.pitch = 2f;
        source.Play();
        Time.timeScale = 0.000001f;

        _host.StepSeconds(0.5f);

        // Pitch 2 covers 1 s of the clip in 0.5 s of real time, and the 2 s clip is long enough
        // not to end first.
        Assert.Equal(1f, source.time, 3);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    public void Deactivating_stops_it_and_reactivating_replays_on_awake(string what)
    {
        var source = Source(Tone(1f), playOnAwake: true);
        source.PlayOneShot(Tone(1f, "clank"));
        _host.StepSeconds(0.3f);

        if (what == "object")
        {
            source.gameObject.SetActive(false);
        }
        else
        {
            source.enabled = false;
        }

        // No frame is stepped before these checks, so disabling must silence the clip and the
        // one-shot at once.
        Assert.False(source.isPlaying);
        Assert.Empty(Voices());

        source.Play();
        Assert.False(source.isPlaying);
        Assert.True(_host.Log.Contains("cannot play while the source is disabled"));

        // Only one of these two setters changes anything in each case. Play-on-awake then restarts
        // the clip from 0 immediately, not from the 0.3 s it had reached.
        source.gameObject.SetActive(true);
        source.enabled = true;
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
    }
}
