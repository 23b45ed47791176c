/*
 * Drives a CultvtrMove component frame by frame and checks its hinge angle, its two buttons and
 * the static isCultvtDown flag. The constructor builds a tractor with a raised cultivator body and
 * steps two frames, so every test starts from a settled, raised state. Tests then call
 * moveCultvtr, mostly through Press, and step the host to let the body ease towards the requested
 * angle. The flag is static and outlives a test's objects, so the fixture's resets at creation and
 * disposal matter.
 */
using Farmstead.Engine;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Level;

/// <summary>Raising and lowering the cultivator, and the "down" flag that gates the field work.</summary>
public sealed class CultvtrMoveTests : IDisposable
{
    private readonly FarmWorkFixture _f = new();
    private CultvtrMove _move = null!;
    private GameObject _down = null!;
    private GameObject _up = null!;

    public CultvtrMoveTests()
    {
        // Both buttons start hidden, so finding the lower button active later proves that the
        // component showed it.
        _down = _f.AddObject("CultivatorDownBtn", shown: false);
        _up = _f.AddObject("CultivatorUpBtn", shown: false);
        _f.Host.Build(() =>
        {
            var tractor = new GameObject("tractorCultivator");
            var body = new GameObject("Cultivator") { tag = FarmTags.LandCultivate };
            body.transform.SetParent(tractor.transform, false);
            // Y is set to 90 so that the tests can tell whether moving the hinge around Z disturbs
            // the other angles.
            body.transform.localEulerAngles = new System.Numerics.Vector3(0f, 90f, CultivatorPrefab.RaisedAngle);
            _move = body.AddComponent<CultvtrMove>();
            _move.rotationAngle = CultivatorPrefab.RaisedAngle;
            _move.cultvatorDownBtn = _down;
            _move.cultvatorUpBtn = _up;
        });
        _f.Host.StepFrames(2);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The hinge is the local Z angle, read back from the transform on a 0 to 360 scale, so a
    /// negative setting appears as a large value.
    /// </summary>
    private float HingeAngle => _move.transform.localEulerAngles.Z;

    [Fact]
    public void Enabled_raised_it_shows_the_lower_button_keeps_its_other_angles_and_is_not_down()
    {
        Assert.True(_down.activeSelf);
        Assert.False(_up.activeSelf);
        Assert.False(CultvtrMove.isCultvtDown);
        Assert.Equal(90f, _move.transform.localEulerAngles.Y, 0.01f);
        Assert.Equal(CultivatorPrefab.RaisedAngle, HingeAngle, 0.01f);
    }

    [Fact]
    public void Lowering_eases_the_body_down_and_it_counts_as_down_from_the_frame_it_is_below_2_degrees()
    {
        Press(_down, CultivatorPrefab.LoweredAngle);
        Assert.True(_up.activeSelf);
        Assert.False(_down.activeSelf);

        var previous = HingeAngle;
        // The bound of 200 frames is 4 seconds at 0.02 s a frame; it ends the loop if the flag
        // never comes, and the assertion after it then fails.
        for (var frame = 0; frame < 200 && !CultvtrMove.isCultvtDown; frame++)
        {
            _f.Host.StepFrames(1);
            Assert.True(HingeAngle < previous, "the body moves down every frame");
            // Checked as an equality on every frame, including the one that ends the loop, so the
            // flag may come neither early nor late. With a factor of 0.96 a frame, 18 degrees is
            // about 2.07 after 53 frames and 1.99 after 54.
            Assert.Equal(HingeAngle < 2f, CultvtrMove.isCultvtDown);
            previous = HingeAngle;
        }

        Assert.True(CultvtrMove.isCultvtDown);
        // Eased by 2 x frame time per frame (0.04 at 50 frames a second): from 18 degrees a little over a second.
        Assert.InRange(Time.time, 0.9f, 1.4f);
        Assert.Equal(90f, _move.transform.localEulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// From about 0 towards 18 degrees the body reaches roughly 0.72, 1.41 and 2.07 in the first
    /// three frames. The flag is therefore false at the press, true for two frames and false from
    /// the third on.
    /// </summary>
    [Fact]
    public void Raising_clears_the_flag_at_the_press_it_returns_while_below_2_degrees_and_goes_for_good_above()
    {
        LowerFully();

        Press(_up, CultivatorPrefab.RaisedAngle);
        Assert.False(CultvtrMove.isCultvtDown);
        Assert.True(_down.activeSelf);
        Assert.False(_up.activeSelf);

        var flags = new List<(bool Down, float Angle)>();
        for (var frame = 0; frame < 120; frame++)
        {
            _f.Host.StepFrames(1);
            flags.Add((CultvtrMove.isCultvtDown, HingeAngle));
        }

        Assert.True(flags[0].Down, "the next frame still finds the body below 2 degrees");
        var firstUp = flags.FindIndex(f => !f.Down);
        // FindIndex gives -1 when the flag never clears, so this rules that out as well as making
        // the read of firstUp - 1 valid.
        Assert.True(firstUp > 0);
        Assert.True(flags[firstUp].Angle >= 2f && flags[firstUp - 1].Angle < 2f);
        Assert.All(flags.Skip(firstUp), f => Assert.False(f.Down));
    }

    [Fact]
    public void Lowering_inside_a_detach_zone_that_a_towed_implement_entered_brings_the_detach_button_back()
    {
        var button = _f.AddObject("DetachBtn", shown: false);
        detachChecker zone = null!;
        _f.Host.Build(() =>
        {
            zone = new GameObject("DetachTrig").AddComponent<detachChecker>();
            zone.detachBtn = button;
        });
        // The zone clears isDetaching when it starts, so this frame must pass before the test sets
        // it by hand.
        _f.Host.StepFrames(1);

        Press(_down, CultivatorPrefab.LoweredAngle);
        Assert.False(button.activeSelf);

        Press(_up, CultivatorPrefab.RaisedAngle);
        // Stands for a towed implement having entered. The first lowering, made without it, left
        // the button hidden.
        zone.isDetaching = true;
        Press(_down, CultivatorPrefab.LoweredAngle);
        Assert.True(button.activeSelf);

        // Hidden by hand so that the raise which follows would be caught if it showed the button
        // too.
        button.SetActive(false);
        Press(_up, CultivatorPrefab.RaisedAngle);
        Assert.False(button.activeSelf);
    }

    [Fact]
    public void Once_the_finish_trigger_shows_neither_button_shows_again()
    {
        var finish = _f.AddObject("LevelCompTrig", shown: false);
        _move.levelCompTrig = finish;
        _f.Host.StepFrames(1);
        Assert.True(_down.activeSelf);

        finish.SetActive(true);
        _f.Host.StepFrames(1);
        Assert.False(_down.activeSelf);
        Assert.False(_up.activeSelf);

        // Called directly because Press insists on a visible button, and by now both are hidden.
        _move.moveCultvtr(CultivatorPrefab.LoweredAngle);
        _f.Host.StepFrames(1);
        Assert.False(_down.activeSelf);
        Assert.False(_up.activeSelf);
    }

    [Fact]
    public void A_negative_angle_reads_back_as_above_300_degrees_and_never_counts_as_down()
    {
        // An angle of -10 reads back as 350, which is not below 2. The flag is read once, after
        // 150 frames or 3 seconds, when the body has had time to settle.
        Press(_down, -10f);
        _f.Host.StepFrames(150);
        Assert.InRange(HingeAngle, 340f, 360f);
        Assert.False(CultvtrMove.isCultvtDown);
    }

    [Fact]
    public void A_paused_level_holds_the_body_where_it_is()
    {
        Press(_down, CultivatorPrefab.LoweredAngle);
        LevelPause.StopTime();
        // Read after the press but before any frame, so it is the angle from which easing would
        // have begun.
        var held = HingeAngle;
        _f.Host.StepFrames(100);
        Assert.Equal(held, HingeAngle, 0.01f);
        LevelPause.RunTime();
    }

    private void LowerFully()
    {
        Press(_down, CultivatorPrefab.LoweredAngle);
        // 300 frames are 6 seconds, which leaves about 0.0001 of the original 18 degrees, well
        // inside the 0.01 limit.
        _f.Host.StepFrames(300);
        Assert.True(CultvtrMove.isCultvtDown);
        Assert.True(HingeAngle < 0.01f);
    }

    /// <summary>Presses the shown button (as a scene binds it, with its own angle).</summary>
    private void Press(GameObject button, float angle)
    {
        // Catches a test that presses a button the player could not see; the call below bypasses
        // the button's own click handling.
        Assert.True(button.activeSelf, $"{button.name} should be showing to be pressed");
        _move.moveCultvtr(angle);
    }
}
