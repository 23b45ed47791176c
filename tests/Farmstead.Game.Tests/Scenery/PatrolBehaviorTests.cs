/*
 * Drives one patrolling walker frame by frame and checks its cycle: walk to a point, wait there,
 * go on to the next and wrap round after the last. Build must come first in each test, since it
 * creates the walker and the points the other helpers read. UntilWaiting and UntilMoving then step
 * the host to the next change of state, and the tests inspect index, position, remaining wait and
 * playing clip at that moment. Hiding and showing the walker is tested in both states, because it
 * acts differently in each.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Game.Scenery;
using Farmstead.Game.Tests.Level;

namespace Farmstead.Game.Tests.Scenery;

/// <summary>A walker at the origin with one walk and one idle clip, walking 2 units a second between the points a test gives it.</summary>
public sealed class PatrolBehaviorTests : IDisposable
{
    private readonly LevelFixture _f = new(LevelFixture.OtherScene);
    private PatrolBehavior _walker = null!;
    private Animation _animation = null!;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Uses waits of 1 to 2 seconds for tests that do not depend on the length of the wait.
    /// </summary>
    private void Build(params (string Name, Vector3 At)[] points) => Build(1f, 2f, points);

    private void Build(float minWait, float maxWait, params (string Name, Vector3 At)[] points)
    {
        _f.Build(() =>
        {
            var walker = new GameObject("Walker");
            _animation = walker.AddComponent<Animation>();
            // Keeps the animation from starting a clip by itself, so that what IsPlaying reports
            // is the walker's doing.
            _animation.playAutomatically = false;
            var walk = new AnimationClip("walk", 1f, WrapMode.Loop);
            var idle = new AnimationClip("idle", 1f, WrapMode.Loop);
            _animation.AddClip(walk);
            _animation.AddClip(idle);
            _walker = walker.AddComponent<PatrolBehavior>();
            _walker.patrolWalkAnimationList.Add(walk);
            _walker.patrolIdleAnimationList.Add(idle);
            _walker.delayAtPatrolPointMin = minWait;
            _walker.delayAtPatrolPointMax = maxWait;
            // The order of the arguments is the order of the patrol; no arguments leave the list
            // empty.
            foreach (var (name, at) in points)
            {
                var point = new GameObject(name);
                point.transform.position = at;
                _walker.patrolPoints.Add(point.transform);
            }
        });
    }

    private bool Moving => _walker.patrolBehaviorState == PatrolBehaviorState.MovingToNextPatrolPoint;

    /// <summary>
    /// Stops in the first frame seen with the walker waiting. The limit of 20 seconds makes a
    /// walker that never arrives fail the test, with the given text naming the step.
    /// </summary>
    private void UntilWaiting(string what) => _f.Host.RunUntil(() => !Moving, 20f, what);

    private void UntilMoving(string what) => _f.Host.RunUntil(() => Moving, 20f, what);

    [Fact]
    public void The_walker_starts_towards_the_first_point_with_a_walk_clip()
    {
        Build(("A", new Vector3(4f, 0f, 0f)), ("B", new Vector3(4f, 0f, 4f)));
        _f.Host.StepFrames(1);
        Assert.True(Moving);
        Assert.Equal(0, _walker.patrolPointIndex);
        Assert.True(_animation.IsPlaying("walk"));
        // Point A lies along +X, so a forward X near 1 shows that the walker has turned to it
        // within the first frame.
        Assert.True(_walker.transform.forward.X > 0.99f);
    }

    [Fact]
    public void It_visits_its_points_in_order_and_round_again_waiting_at_each_with_an_idle_clip()
    {
        Build(1f, 2f, ("A", new Vector3(4f, 0f, 0f)), ("B", new Vector3(4f, 0f, 4f)), ("C", new Vector3(0f, 0f, 4f)));
        var visited = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            UntilWaiting($"arrival {i + 1}");
            visited.Add(_walker.patrolPointIndex);
            var point = _walker.patrolPoints[_walker.patrolPointIndex].position;
            Assert.True(Vector3.Distance(_walker.transform.position, point) < PatrolBehavior.ArrivalDistance);
            // The wait lies between 1 and 2 seconds, but one frame of a sixtieth may already have
            // been taken off when the test looks, hence a lower bound of about 0.983.
            Assert.InRange(_walker.timeToWaitBeforeNextMove, 1f - (1f / 60f), 2f);
            Assert.True(_animation.IsPlaying("idle") && !_animation.IsPlaying("walk"));

            var waitedFrom = _f.Host.World.Time.time;
            var standing = _walker.transform.position;
            UntilMoving($"leaving {i + 1}");
            // The upper bound allows two frames beyond the longest wait, about 2.033 seconds,
            // since changes are only noticed at whole frames.
            Assert.InRange(_f.Host.World.Time.time - waitedFrom, 1f, 2f + (2f / 60f));
            Assert.Equal(standing, _walker.transform.position);
            Assert.True(_animation.IsPlaying("walk"));
        }

        Assert.Equal([0, 1, 2, 0], visited);
        // Four stops leave four such messages, so the line is logged once per stop and not in each
        // frame of the wait.
        Assert.Equal(4, _f.Host.Log.Recent.Count(e => e.Message == "true"));
    }

    [Fact]
    public void At_a_point_named_ten_it_heads_on_at_once()
    {
        // Both bounds are 5 seconds, so a remaining wait of zero can only come from the point's
        // name and not from a short draw.
        Build(5f, 5f, ("10", new Vector3(2f, 0f, 0f)), ("B", new Vector3(2f, 0f, 4f)));
        UntilWaiting("arrival at the waypoint");
        Assert.Equal(0f, _walker.timeToWaitBeforeNextMove);
        Assert.True(_animation.IsPlaying("idle"));

        _f.Host.StepFrames(1);
        Assert.True(Moving);
        Assert.Equal(1, _walker.patrolPointIndex);
        Assert.True(_animation.IsPlaying("walk"));
    }

    [Fact]
    public void With_one_point_it_waits_heads_for_the_same_point_arrives_at_once_and_waits_again()
    {
        Build(0.5f, 0.5f, ("A", new Vector3(1f, 0f, 0f)));
        UntilWaiting("the first arrival");
        UntilMoving("the wait's end");
        Assert.Equal(0, _walker.patrolPointIndex);
        // The next index after 0 wraps to 0 with one point. The walker already stands within the
        // arrival distance, so a single frame ends the move.
        _f.Host.StepFrames(1);
        Assert.False(Moving);
        Assert.True(_animation.IsPlaying("idle"));
    }

    [Fact]
    public void Shown_again_while_walking_it_heads_for_the_point_after_the_one_it_was_walking_to()
    {
        Build(("A", new Vector3(6f, 0f, 0f)), ("B", new Vector3(6f, 0f, 6f)), ("C", new Vector3(0f, 0f, 6f)));
        // Twenty frames are a third of a second, about 0.67 of the 6 units to A, so the walker is
        // still well on its way.
        _f.Host.StepFrames(20);
        Assert.True(Moving);
        Assert.Equal(0, _walker.patrolPointIndex);

        _walker.gameObject.SetActive(false);
        _walker.gameObject.SetActive(true);
        // No frame is stepped between showing the walker and these checks: the index moves on
        // during SetActive itself. Turning to the new point takes the frame below.
        Assert.True(Moving);
        Assert.Equal(1, _walker.patrolPointIndex);
        _f.Host.StepFrames(1);
        // From about (0.67, 0, 0) the direction to B has a Z share of roughly 0.75; towards A it
        // would be 0.
        Assert.True(_walker.transform.forward.Z > 0.5f);
    }

    [Fact]
    public void Shown_again_while_waiting_it_plays_a_walk_clip_but_stands_out_the_rest_of_its_wait()
    {
        Build(3f, 3f, ("A", new Vector3(1f, 0f, 0f)), ("B", new Vector3(1f, 0f, 4f)));
        UntilWaiting("the arrival");
        _f.Host.StepSeconds(1f);
        var standing = _walker.transform.position;

        _walker.gameObject.SetActive(false);
        _walker.gameObject.SetActive(true);
        Assert.False(Moving);
        Assert.True(_animation.IsPlaying("walk"));
        // Together with the second before hiding, 2.5 of the 3 seconds have passed, so the walker
        // must still stand.
        _f.Host.StepSeconds(1.5f);
        Assert.False(Moving);
        Assert.Equal(standing, _walker.transform.position);
        UntilMoving("the wait's end");
        // Showing it again must not have advanced the index: with two points, an extra step would
        // wrap round to 0 here.
        Assert.Equal(1, _walker.patrolPointIndex);
    }

    [Fact]
    public void A_point_higher_than_the_walker_tilts_it_upwards_as_it_walks()
    {
        Build(("Hill", new Vector3(0f, 3f, 4f)));
        _f.Host.StepFrames(2);
        // The offset (0, 3, 4) has length 5, so the Y share of the direction is 3 / 5 = 0.6.
        // Walking straight along the slope keeps that share in the second frame too.
        Assert.Equal(0.6f, _walker.transform.forward.Y, 2);
        Assert.True(_walker.transform.position.Y > 0f);
    }

    [Fact]
    public void A_walker_given_no_points_stands_still_without_errors()
    {
        Build();
        _f.Host.StepSeconds(3f);
        Assert.Equal(Vector3.Zero, _walker.transform.position);
        Assert.Equal(0, _f.Host.Log.ErrorCount);
    }
}
