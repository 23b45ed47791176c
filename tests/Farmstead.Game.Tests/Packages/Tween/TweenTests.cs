/*
 * Runs move and fade tweens on a text label in a headless host and checks where they stand after
 * given amounts of time. A tween is started with a loosely typed list of names and values from
 * Hash, and then advances only while the host is stepped. Label builds the object that each test
 * animates.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Packages.Tweening;
using Tweens = Farmstead.Packages.Tweening.Tween;

namespace Farmstead.Game.Tests.Packages.Tween;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_notice_rises_with_a_cubic_ease_in_and_fades_reaching_exactly_its_end_values()
    {
        var label = Label("Notice");
        Tweens.MoveTo(label.gameObject, Tweens.Hash("position", new Vector3(0f, 80f, 0f), "time", 1f, "easetype", EaseType.easeInCubic,
            "looptype", LoopType.none, "islocal", true, "ignoretimescale", true));
        Tweens.FadeTo(label.gameObject, Tweens.Hash("alpha", 0f, "time", 1f));

        _host.StepSeconds(0.5f);
        var halfway = label.transform.localPosition.Y;
        // Cubic ease-in at half time gives 0.125 of 80, which is 10. The range accepts progress
        // from about 0.40 to 0.58, leaving room for a few frames of offset.
        Assert.InRange(halfway, 5f, 16f);
        Assert.True(label.color.a < 1f);

        _host.StepSeconds(0.6f);
        Assert.Equal(new Vector3(0f, 80f, 0f), label.transform.localPosition);
        Assert.Equal(0f, label.color.a);
        // Finished tweens must leave the runner, not just stop moving.
        Assert.Equal(0, label.GetComponent<TweenRunner>()!.RunningCount);
    }

    [Fact]
    public void A_real_time_tween_runs_over_a_paused_game_while_a_game_time_tween_waits()
    {
        var label = Label("Notice");
        // At this scale 1.2 real seconds are about a millionth of a game second, so the fade has
        // hardly begun while the move is done. The arguments also mix int, float and double, and
        // all of them must be accepted as numbers.
        _host.World.Time.timeScale = 0.000001f;
        Tweens.MoveTo(label.gameObject, Tweens.Hash("position", new Vector3(0f, 80f, 0f), "time", 1, "islocal", true, "ignoretimescale", true));
        Tweens.FadeTo(label.gameObject, Tweens.Hash("alpha", 0, "time", 1.0));

        _host.StepSeconds(1.2f);
        Assert.Equal(80f, label.transform.localPosition.Y);
        Assert.True(label.color.a > 0.999f, "the fade counts game time");

        _host.World.Time.timeScale = 1f;
        _host.StepSeconds(1.1f);
        Assert.Equal(0f, label.color.a);
    }

    [Fact]
    public void A_new_move_replaces_the_running_one_and_a_fade_runs_beside_it()
    {
        var obj = Label("Coin").gameObject;
        var group = obj.AddComponent<CanvasGroup>();
        var done = new List<string>();
        Tweens.MoveTo(obj, Tweens.Hash("position", new Vector3(100f, 0f, 0f), "time", 2f, "oncomplete", (Action)(() => done.Add("first"))));
        Tweens.FadeTo(obj, Tweens.Hash("alpha", 0.25f, "time", 1.5f, "easetype", "linear"));
        _host.StepSeconds(0.5f);

        Tweens.MoveTo(obj, Tweens.Hash("position", new Vector3(0f, -40f, 0f), "time", 0.5f, "easetype", "easeOutQuad", "oncomplete", (Action)(() => done.Add("second"))));
        // This brings the total to 2.5 seconds, past the 2 seconds of the first move, so its
        // callback would have run by now had it not been replaced. The 1.5 second fade also ends
        // within it.
        _host.StepSeconds(2f);

        Assert.Equal(new Vector3(0f, -40f, 0f), obj.transform.position);
        Assert.Equal(["second"], done);
        Assert.Equal(0.25f, group.alpha);
    }

    [Fact]
    public void A_delay_holds_the_start_and_bad_arguments_fall_back_to_the_defaults()
    {
        var obj = Label("Sign").gameObject;
        // The move starts at 1 second and ends at 1.5. The checks at 0.9 and 1.6 seconds lie on
        // either side, and the unknown ease is logged without stopping the move.
        Tweens.MoveTo(obj, Tweens.Hash("position", new Vector3(10f, 0f, 0f), "time", 0.5f, "delay", 1f, "easetype", "noSuchEase"));
        _host.StepSeconds(0.9f);
        Assert.Equal(Vector3.Zero, obj.transform.position);
        _host.StepSeconds(0.7f);
        Assert.Equal(new Vector3(10f, 0f, 0f), obj.transform.position);
        Assert.True(_host.Log.Contains("easetype"));

        // Without a target there is nothing to move to, so the call logs the missing name and must
        // not throw.
        Tweens.MoveTo(obj, Tweens.Hash("time", 1f));
        Assert.True(_host.Log.Contains("needs a \"position\""));
    }

    private Text Label(string name)
    {
        Text label = null!;
        _host.Build(() =>
        {
            var canvas = Ui.CreateCanvas("Canvas");
            label = Ui.CreateText(name, canvas, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(300f, 60f)), "VIDEO IS NOT READY!");
        });
        // One frame runs before the label is handed out, so tweens start on an object the host has
        // already stepped.
        _host.StepFrames(1);
        return label;
    }
}
