/*
 * Checks how a PathMover walks along a WaypointPath: order of points, turning, holding, pausing,
 * completion and the animation that goes with it. Walker builds a path and a mover from a list of
 * points, and the mover stands still until a test calls StartMoving. Speed comes from the path at
 * first and from ChangeSpeed afterwards, which also raises an event and calls an overridable hook.
 * Frames are stepped by hand, so distance is speed times stepped time and positions can be worked
 * out in advance.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Hosting;
using Farmstead.Packages.Paths;

namespace Farmstead.Game.Tests.Packages.PathMover;

public sealed class PathMoverTests : IDisposable
{
    /// <summary>
    /// The sides are 4 units long and lie flat on the ground: first along +X, then +Z, then back.
    /// </summary>
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(4f, 0f, 0f), new(4f, 0f, 4f), new(0f, 0f, 4f)];

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_looping_walk_goes_round_every_waypoint_in_order_and_back_to_the_first()
    {
        var mover = Walker(Square, speed: 4f, loop: true);
        mover.StartMoving();
        Assert.Equal(Square[0], mover.transform.position);
        // Starts with point 0, because StartMoving has already placed the walker there.
        var visits = new List<int> { 0 };
        var last = 0;
        // One lap is 16 units at 4 units per second: 4 s; run a lap and a quarter.
        for (var i = 0; i < 300; i++)
        {
            _host.StepFrames(1);
            for (var w = 0; w < Square.Length; w++)
            {
                // At 4 units per second a frame at 60 per second covers about 0.067 units, less
                // than the 0.1 units across this circle, so no corner is stepped over. The check
                // against the last point keeps one corner from counting twice when two frames fall
                // inside it.
                if (Vector3.Distance(mover.transform.position, Square[w]) < 0.05f && w != last)
                {
                    visits.Add(w);
                    last = w;
                }
            }
        }

        // 300 frames make 5 s and 20 units: one lap of 16 and the first side again, which ends at
        // point 1.
        Assert.Equal([0, 1, 2, 3, 0, 1], visits.Take(6));
        Assert.True(mover.IsMoving);
    }

    [Fact]
    public void The_walker_turns_smoothly_to_face_the_way_it_goes()
    {
        var mover = Walker(Square, speed: 1f, loop: true);
        mover.StartMoving();
        _host.StepSeconds(1f);
        Assert.True(Vector3.Dot(mover.transform.forward, Vector3.UnitX) > 0.99f, "faces +X on the first leg");

        // Just past the corner the walker heads +Z but has not fully turned yet; a little later it has.
        _host.StepSeconds(3.05f);
        // At 4.05 s and 1 unit per second the walker is 0.05 units past the first corner, too soon
        // to have finished the turn.
        Assert.True(Vector3.Dot(mover.transform.forward, Vector3.UnitZ) < 0.99f, "the turn takes time");
        _host.StepSeconds(0.8f);
        Assert.True(Vector3.Dot(mover.transform.forward, Vector3.UnitZ) > 0.99f);
        // Turning must keep the walker upright, so its forward direction has no vertical part.
        Assert.Equal(0f, mover.transform.forward.Y, 3);
    }

    [Fact]
    public void Speed_zero_holds_the_walker_where_it_stands_and_a_new_speed_walks_on_from_there()
    {
        var mover = Walker(Square, speed: 2f, loop: true);
        var reported = new List<float>();
        // Subscribed before StartMoving, so the list would also show a speed reported by the start
        // itself; none is expected.
        mover.SpeedChanged += (_, s) => reported.Add(s);
        mover.StartMoving();
        _host.StepSeconds(1f);

        mover.ChangeSpeed(0f);
        var held = mover.transform.position;
        _host.StepSeconds(3f);
        Assert.Equal(held, mover.transform.position);
        // Speed zero differs from the end of a path: the walk stays active and goes on with the
        // next speed.
        Assert.True(mover.IsMoving, "held, not stopped");

        mover.ChangeSpeed(2f);
        _host.StepSeconds(0.5f);
        var moved = mover.transform.position - held;
        // Half a second at 2 units per second is 1 unit, give or take a few frames. A walker that
        // caught up on the 3 s it was held would be far outside this range.
        Assert.InRange(moved.X, 0.9f, 1.1f);
        Assert.Equal(0f, moved.Z, 3);
        Assert.Equal([0f, 2f], reported);
        // The hook receives the same values in the same order as the event.
        Assert.Equal([0f, 2f], ((RecordingMover)mover).Hooked);
    }

    [Fact]
    public void The_walk_counts_game_time_and_a_one_way_path_ends_at_its_last_point()
    {
        var mover = Walker([new(0f, 0f, 0f), new(2f, 0f, 0f)], speed: 2f, loop: false);
        var completed = 0;
        mover.PathCompleted += _ => completed++;
        mover.StartMoving();

        // At this scale the 2 s stepped below count as 0.000002 s of game time, so the walker
        // covers about 0.000004 units.
        _host.World.Time.timeScale = 0.000001f;
        _host.StepSeconds(2f);
        Assert.True(mover.transform.position.X < 0.001f, "a paused game holds the walker");

        _host.World.Time.timeScale = 1f;
        // The path takes 1 s, so this runs well past its end. The position must be exactly the
        // last point, with no overshoot, and completion must be reported once.
        _host.StepSeconds(2f);
        Assert.Equal(new Vector3(2f, 0f, 0f), mover.transform.position);
        Assert.False(mover.IsMoving);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_walker_with_an_animator_is_cross_faded_to_its_halt_state_when_held_and_to_its_walk_state_when_it_walks()
    {
        var (mover, animator) = AnimatedWalker();
        mover.haltState = "pickCrop";
        mover.walkState = "walkingm";
        // One frame puts the animator into its default state before the walk begins.
        _host.StepFrames(1);
        Assert.True(animator.IsInState("idle"));

        mover.StartMoving();
        Assert.True(animator.IsInState("walkingm"));
        mover.ChangeSpeed(0f);
        // The animator already counts as being in the new state while it is still fading from the
        // old one.
        Assert.True(animator.IsInState("pickCrop") && animator.IsInTransition(), "fading to the halt state");
        // A tenth of the state it faded from: 0.08 s of the 0.8 s walk.
        _host.StepSeconds(0.1f);
        Assert.False(animator.IsInTransition());
        mover.ChangeSpeed(2f);
        Assert.True(animator.IsInState("walkingm"));
    }

    [Fact]
    public void A_walker_without_states_leaves_its_animator_alone()
    {
        var (mover, animator) = AnimatedWalker();
        _host.StepFrames(1);
        mover.StartMoving();
        mover.ChangeSpeed(0f);
        mover.ChangeSpeed(2f);
        // With no state names set, neither starting nor changing speed may touch the animator, so
        // it keeps its default state.
        Assert.True(animator.IsInState("idle"));
    }

    /// <summary>A walker round the square whose animator stands "idle" and can walk ("walkingm", 0.8 s) and pick ("pickCrop").</summary>
    private (RecordingMover Mover, Animator Animator) AnimatedWalker()
    {
        var mover = Walker(Square, speed: 2f, loop: true);
        Animator animator = null!;
        _host.Build(() =>
        {
            var controller = new AnimatorController("Walker");
            controller.defaultState = controller.AddState("idle", Clip("idle", 2f));
            controller.AddState("walkingm", Clip("walkingm", 0.8f));
            controller.AddState("pickCrop", Clip("pickCrop", 2f));
            animator = mover.gameObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
        });
        // The mover does not receive the animator by sitting on the same object here; it is handed
        // over explicitly.
        mover.animator = animator;
        return (mover, animator);
    }

    private static AnimationClip Clip(string name, float length)
    {
        var clip = new AnimationClip(name, length, WrapMode.Loop);
        // One flat curve spans the whole clip, with the value 0 from start to end.
        clip.SetCurve(string.Empty, AnimatedProperty.LocalRotationY, AnimationCurve.Constant(0f, length, 0f));
        return clip;
    }

    private RecordingMover Walker(Vector3[] points, float speed, bool loop)
    {
        RecordingMover mover = null!;
        _host.Build(() =>
        {
            var path = new GameObject("Path").AddComponent<WaypointPath>();
            // Speed and looping belong to the path, so they are set there and not on the mover.
            path.speed = speed;
            path.loop = loop;
            for (var i = 0; i < points.Length; i++)
            {
                var point = new GameObject($"Point{i}");
                point.transform.position = points[i];
                // The order of this list is the order of the walk, so points must be added from
                // first to last.
                path.waypoints.Add(point.transform);
            }

            mover = new GameObject("Walker").AddComponent<RecordingMover>();
            mover.path = path;
        });
        // Gives the new components a frame before a test starts the walk.
        _host.StepFrames(1);
        return mover;
    }

    /// <summary>A game's mover: it reacts to speed changes through the hook.</summary>
    private sealed class RecordingMover : Farmstead.Packages.Paths.PathMover
    {
        public List<float> Hooked { get; } = new();

        /// <summary>
        /// Only records the value, so tests can compare it with what the event reported.
        /// </summary>
        protected override void OnSpeedChanged(float newSpeed) => Hooked.Add(newSpeed);
    }
}
