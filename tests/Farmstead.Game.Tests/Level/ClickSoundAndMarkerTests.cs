/*
 * Checks the persistent click and music player and the blinking marker. The player tests build it
 * with PersistentObjectsPrefab and silent clips from Tone, then look at what survives scene loads,
 * how clicks mix with music and what the deletePrefs switch does to the saved values. The marker
 * test samples the drawn texture over time. Start-up work needs a stepped frame, so the tests step
 * frames before they rely on its results.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Level;

public sealed class ClickSoundAndMarkerTests : IDisposable
{
    private readonly LevelFixture _f = new(LevelFixture.OtherScene);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A new float array holds zeros, so the clip is silent and only its length matters: 0.1 s at
    /// 8000 samples per second gives 800 samples.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);

    [Fact]
    public void Reloading_the_scene_of_the_click_player_keeps_exactly_one_and_its_music_plays_on()
    {
        var music = Tone("music", 60f);
        // Registered as the scene's builder, so another load of this scene builds another player,
        // and that is the duplicate the test needs.
        _f.SceneBuilders[LevelFixture.OtherScene] = () => PersistentObjectsPrefab.Build(Tone("click", 0.1f), music);
        _f.Host.LoadScene(LevelFixture.OtherScene);
        _f.Host.StepFrames(1);
        var first = ButtonClick.instance!;
        var notice = BubbleInfoVrel.Instance;
        Assert.True(first.Source!.isPlaying);
        _f.Seconds(2f);

        // This load brings the duplicate; the one after it leaves for a different scene, which the
        // first player must outlive too.
        _f.Host.LoadScene(LevelFixture.OtherScene);
        _f.Host.StepFrames(2);
        _f.Host.LoadScene(LevelFixture.CultivatorLevel);
        _f.Host.StepFrames(2);

        Assert.Same(first, ButtonClick.instance);
        // Destroyed objects are filtered out, so a duplicate that removed itself does not count.
        Assert.Single(_f.Host.World.AllObjects, o => o.name == "ButtonClick" && !o.isDestroyed);
        Assert.True(first.Source!.isPlaying);
        // The music had played for 2 s before the reload, so a restarted source would show a time
        // close to zero.
        Assert.True(first.Source.time > 1.9f, $"the music ran on from {first.Source.time} s, not from its start");
        Assert.True(notice.IsAlive() && BubbleInfoVrel.Instance == notice, "the notice lives on with the player");
        BubbleInfoVrel.s_ShowText("still here");
        Assert.True(notice!.m_Text!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Clicks_play_over_the_music_and_share_its_volume()
    {
        var click = _f.Build(() => PersistentObjectsPrefab.Build(Tone("click", 0.5f), Tone("music", 30f))).Click;
        _f.Host.StepFrames(1);

        click.ClickSoundPlay();
        click.ClickSoundPlay();
        // No frame passes between the two presses, so the second click must add to the first
        // rather than replace it.
        Assert.Equal(2, click.Source!.oneShotCount);
        Assert.True(click.Source.isPlaying);

        click.musicVoume(0.05f);
        Assert.Equal(0.05f, click.Source.volume);
    }

    [Fact]
    public void The_development_switch_is_cleared_at_start_and_while_set_empties_the_store_every_frame()
    {
        var click = _f.Build(() =>
        {
            var c = PersistentObjectsPrefab.Build(null, null).Click;
            c.deletePrefs = true;
            return c;
        });
        // The switch was set while building, before the first frame. The saved cash survives only
        // if start-up clears the switch before the store is emptied.
        _f.Host.Settings.SetInt(PrefsKeys.Cash, 700);
        _f.Host.StepFrames(2);
        Assert.False(click.deletePrefs);
        Assert.Equal(700, PlayerPrefs.GetInt(PrefsKeys.Cash));

        // Start-up is over, so nothing clears the switch now and the next frame empties the store.
        click.deletePrefs = true;
        _f.Host.StepFrames(1);
        Assert.False(PlayerPrefs.HasKey(PrefsKeys.Cash));
    }

    [Fact]
    public void The_marker_cycles_its_three_textures_a_quarter_second_each_on_its_own_material()
    {
        // Both renderers are given this one material. If the marker changed it directly, the
        // neighbour's texture would change as well.
        var shared = new Material("marker");
        var (a, b, c) = (new Texture2D(1, 1, name: "a"), new Texture2D(1, 1, name: "b"), new Texture2D(1, 1, name: "c"));
        var (marker, neighbour) = _f.Build(() =>
        {
            var m = new GameObject("Marker");
            m.AddComponent<MeshRenderer>().sharedMaterial = shared;
            var blinker = m.AddComponent<blink>();
            (blinker.a, blinker.b, blinker.c) = (a, b, c);
            var other = new GameObject("Other").AddComponent<MeshRenderer>();
            other.sharedMaterial = shared;
            return (m, other);
        });
        string? Shown() => marker.GetComponent<MeshRenderer>()!.drawnMaterial.mainTexture?.name;

        // Sample mid-slot: the routine starts with the first frame, a frame after time zero.
        _f.Seconds(0.125f);
        var seen = new List<string?>();
        // The first texture appears only after a quarter second, so the samples at 0.375, 0.625
        // and 0.875 s meet a, b and c in the middle of their slots, and the next three repeat
        // them.
        for (var i = 0; i < 6; i++)
        {
            _f.Seconds(0.25f);
            seen.Add(Shown());
        }

        Assert.Equal(["a", "b", "c", "a", "b", "c"], seen);
        Assert.Null(neighbour.drawnMaterial.mainTexture);

        // At a millionth of normal speed a real second is a microsecond of game time, far too
        // little to end the slot that c is in.
        Time.timeScale = 0.000001f;
        _f.Seconds(1f);
        Assert.Equal("c", Shown());
        Time.timeScale = 1f;

        // Hiding the marker ends the cycle. Had it carried on from where it was, the second that
        // follows would have taken it four slots further, from c to a.
        marker.SetActive(false);
        _f.Host.StepFrames(1);
        marker.SetActive(true);
        _f.Seconds(1f);
        Assert.Equal("c", Shown());
    }
}
