/*
 * Compares two poses of a moving body: the drawn one, read from its transform, and the physics
 * one, read from the Rigidbody. Most tests launch a Glider at constant speed, step the host frame
 * by frame and check how far each pose moved, or where it stands after game code has interfered.
 * The small components at the end play that game code from Update, FixedUpdate or LateUpdate, and
 * the tests pass settings in and read results back through their public fields. Each case gets its
 * own host, so frames and steps start from the same phase.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using static Farmstead.Engine.Tests.Physics.PhysicsKit;

namespace Farmstead.Engine.Tests.Physics;

/// <summary>
/// Physics steps at 50 Hz, the screen draws at 60 Hz: every sixth frame runs no step. Interpolated
/// bodies must still advance evenly on screen while the physics (and everything that reads it) keeps
/// moving in whole steps.
/// </summary>
public sealed class InterpolationTests : IDisposable
{
    private const float Speed = 10f;
    /// <summary>
    /// At 10 m/s a step covers 0.2 m and a frame about 0.167 m, so six frames and five steps both
    /// make 1 m.
    /// </summary>
    private const float StepLength = Speed * 0.02f;
    private const float FrameLength = Speed / 60f;

    private readonly HeadlessHost _host = new() { FrameSeconds = 1f / 60f };

    public void Dispose() => _host.Dispose();

    /// <summary>A body gliding along +Z at <see cref="Speed"/> with nothing in its way.</summary>
    private static Rigidbody Glider(string name, float x, RigidbodyInterpolation interpolation)
    {
        // With no ground in the glider scenes gravity must be off, and x gives each glider its own
        // lane so that twins do not touch.
        var body = Body(Box(name, new Vector3(x, 0f, 0f), Vector3.One, tag: name), gravity: false);
        body.interpolation = interpolation;
        body.velocity = new Vector3(0f, 0f, Speed);
        return body;
    }

    /// <summary>Steps <paramref name="frames"/> frames and returns how far <paramref name="read"/> moved along Z in each.</summary>
    private float[] Advances(int frames, Func<float> read)
    {
        var advances = new float[frames];
        // The starting value is read before any frame runs, so read is called frames + 1 times; a
        // caller that records inside it gets one extra sample.
        var last = read();
        for (var i = 0; i < frames; i++)
        {
            _host.StepFrames(1);
            var now = read();
            advances[i] = now - last;
            last = now;
        }

        return advances;
    }

    [Fact]
    public void An_interpolated_body_and_its_children_advance_evenly_where_the_raw_pose_stalls_every_sixth_frame()
    {
        var smooth = Glider("Smooth", 0f, RigidbodyInterpolation.Interpolate);
        var raw = Glider("Raw", 10f, RigidbodyInterpolation.None);
        var wheel = new GameObject("Wheel");
        wheel.transform.SetParent(smooth.transform, false);
        wheel.transform.localPosition = new Vector3(1f, -0.5f, 1.5f);
        // The first frames are left out, and the baselines below are read after them, so only
        // steady motion is measured.
        _host.StepFrames(3);

        var drawn = new List<float>();
        var physics = new List<float>();
        var wheelAdvances = new List<float>();
        var rawAdvances = new List<float>();
        var lastDrawn = smooth.transform.position.Z;
        var lastPhysics = smooth.position.Z;
        var lastWheel = wheel.transform.position.Z;
        var lastRaw = raw.transform.position.Z;
        for (var i = 0; i < 60; i++)
        {
            _host.StepFrames(1);
            drawn.Add(smooth.transform.position.Z - lastDrawn);
            physics.Add(smooth.position.Z - lastPhysics);
            wheelAdvances.Add(wheel.transform.position.Z - lastWheel);
            rawAdvances.Add(raw.transform.position.Z - lastRaw);
            lastDrawn = smooth.transform.position.Z;
            lastPhysics = smooth.position.Z;
            lastWheel = wheel.transform.position.Z;
            lastRaw = raw.transform.position.Z;

            // Drawn at most one step behind the physics, never ahead of it.
            var lag = smooth.position.Z - smooth.transform.position.Z;
            Assert.InRange(lag, -1e-4f, StepLength + 1e-4f);
        }

        // The window is about 0.133 to 0.2 m. The raw pose moves 0 m on a frame without a step,
        // which would fall outside it.
        Assert.All(drawn, d => Assert.InRange(d, FrameLength * 0.8f, FrameLength * 1.2f));
        Assert.All(wheelAdvances, d => Assert.InRange(d, FrameLength * 0.8f, FrameLength * 1.2f));

        // Without interpolation the same motion stalls on every sixth frame: that is the judder.
        var stalls = Enumerable.Range(0, rawAdvances.Count).Where(i => rawAdvances[i] < 1e-4f).ToList();
        // 60 frames last 1 s and hold 50 steps, which leaves 10 frames without one.
        Assert.Equal(10, stalls.Count);
        // Pairs each stall with the one before it, so ten stalls make nine pairs; frames 3 and 9,
        // say, give 6.
        Assert.All(stalls.Skip(1).Zip(stalls), p => Assert.Equal(6, p.First - p.Second));

        // The physics pose still moves in whole steps, exactly as the uninterpolated twin's does.
        Assert.Equal(rawAdvances, physics, new FloatComparer(1e-4f));
        Assert.Equal(raw.position.Z, smooth.position.Z, 3);
    }

    public static TheoryData<string> Movers => ["kinematic moved each step", "trailer towed by a joint", "dynamic turning"];

    /// <summary>Every way physics moves a body is smoothed, not only a velocity.</summary>
    [Theory]
    [MemberData(nameof(Movers))]
    public void Bodies_moved_by_the_physics_in_any_way_draw_evenly(string how)
    {
        Rigidbody body;
        switch (how)
        {
            case "kinematic moved each step":
                // Interpolation is not set here or for the trailer, so these two cases rely on the
                // default of a new body.
                body = Body(Box("Platform", Vector3.Zero, Vector3.One), kinematic: true);
                // 0.2 m per step at 50 steps a second is the same 10 m/s as in the other cases, so
                // one window fits them all.
                body.gameObject.AddComponent<StepMover>().perStep = new Vector3(0f, 0f, StepLength);
                break;
            case "trailer towed by a joint":
                Ground();
                var tractor = Vehicle("Tractor", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
                tractor.gameObject.AddComponent<Drive>().speed = Speed;
                body = Vehicle("Trailer", new Vector3(0f, 0.5f, -4f), new Vector3(2f, 1f, 2f));
                var joint = body.gameObject.AddComponent<ConfigurableJoint>();
                // The trailer's anchor at -4 + 1.5 and the tractor's at -2.5 already meet at the
                // start, so the joint has no gap to close.
                joint.anchor = new Vector3(0f, 0f, 1.5f);
                joint.connectedAnchor = new Vector3(0f, 0f, -2.5f);
                joint.connectedBody = tractor;
                break;
            default:
                body = Glider("Turner", 0f, RigidbodyInterpolation.Interpolate);
                // Without drag the turn rate holds at 0.5 rad/s. The velocity stays along world Z
                // while the body turns, so the advance along Z should be even here too.
                body.angularDrag = 0f;
                body.angularVelocity = new Vector3(0f, 0.5f, 0f);
                break;
        }

        _host.StepFrames(3);
        var yaw = new List<float>();
        var advances = Advances(60, () =>
        {
            yaw.Add(Yaw(body.transform));
            return body.transform.position.Z;
        });

        Assert.All(advances, d => Assert.InRange(d, FrameLength * 0.8f, FrameLength * 1.2f));
        if (how == "dynamic turning")
        {
            // The 61 recorded headings give 60 differences of about 0.48 degrees. The body turns
            // only some 30 degrees in all, so plain subtraction does not meet the jump at 180.
            var turns = yaw.Skip(1).Zip(yaw, (now, before) => now - before).ToList();
            var perFrame = 0.5f * Mathf.Rad2Deg / 60f;
            Assert.All(turns, t => Assert.InRange(t, perFrame * 0.8f, perFrame * 1.2f));
        }
    }

    public static TheoryData<string> Teleports => ["transform.position in Update", "rigidbody.position in Update", "transform.position in FixedUpdate"];

    [Theory]
    [MemberData(nameof(Teleports))]
    public void A_teleport_by_game_code_sticks_and_is_never_swept_across(string how)
    {
        var body = Glider("Tractor", 0f, RigidbodyInterpolation.Interpolate);
        var teleporter = body.gameObject.AddComponent<Teleporter>();
        teleporter.useBody = how.StartsWith("rigidbody", StringComparison.Ordinal);
        teleporter.inFixedUpdate = how.EndsWith("FixedUpdate", StringComparison.Ordinal);
        var target = new Vector3(100f, 0f, 500f);
        // Gets a blend under way first, so the teleport has an old pose it could wrongly be drawn
        // from.
        _host.StepFrames(20);

        teleporter.target = target;
        // Move clears target when it acts. Waiting for that, not for a fixed number of frames,
        // allows for a frame that runs no FixedUpdate.
        _host.RunUntil(() => teleporter.target is null, 0.1f, "the teleport");
        // Distance the body should have covered since the jump, 5 m after all 30 frames. The
        // checks allow one step more because steps and frames do not line up.
        var since = 0f;
        for (var i = 0; i < 30; i++)
        {
            // Never drawn back toward, or anywhere between, the old place.
            Assert.Equal(target.X, body.transform.position.X, 3);
            Assert.InRange(body.transform.position.Z, target.Z - 1e-3f, target.Z + since + StepLength + 1e-3f);
            _host.StepFrames(1);
            since += FrameLength;
        }

        // The physics carries on from the new place at the same speed.
        Assert.Equal(target.X, body.position.X, 3);
        Assert.InRange(body.position.Z - target.Z, since - StepLength - 0.01f, since + StepLength + 0.01f);
        Assert.Equal(Speed, body.velocity.Z, 3);
    }

    [Fact]
    public void Game_code_writing_back_the_drawn_pose_every_frame_does_not_hold_the_body_back()
    {
        var touched = Glider("Touched", 0f, RigidbodyInterpolation.Interpolate);
        touched.gameObject.AddComponent<PoseToucher>();
        var twin = Glider("Twin", 10f, RigidbodyInterpolation.Interpolate);

        // The drawn pose trails the physics by up to 0.2 m. If writing it back counted as a
        // teleport, the body would lose that distance again and again and fall behind its twin.
        _host.StepFrames(90);

        Assert.Equal(twin.position.Z, touched.position.Z, 3);
        Assert.Equal(twin.transform.position.Z, touched.transform.position.Z, 3);
    }

    [Fact]
    public void Triggers_fire_in_the_same_step_and_at_the_physics_pose_as_without_interpolation()
    {
        var records = new Dictionary<RigidbodyInterpolation, EntryRecorder>();
        foreach (var mode in new[] { RigidbodyInterpolation.None, RigidbodyInterpolation.Interpolate })
        {
            var x = mode == RigidbodyInterpolation.None ? 0f : 20f;
            // The near face is at 2.05 and the tractor's front is 0.5 ahead of its centre, so
            // entry is due at z = 1.55. That lies between the step positions 1.4 and 1.6, so
            // rounding cannot shift the entry by a step.
            Box("Field" + mode, new Vector3(x, 0f, 3.05f), new Vector3(2f, 2f, 2f), trigger: true);
            var body = Glider("Tractor" + mode, x, mode);
            records[mode] = body.gameObject.AddComponent<EntryRecorder>();
        }

        _host.StepSeconds(1f);

        var raw = records[RigidbodyInterpolation.None];
        var smooth = records[RigidbodyInterpolation.Interpolate];
        // Both times start at -1, so without this check two tractors that missed their fields
        // would compare as equal.
        Assert.True(raw.enteredAt > 0f, "the uninterpolated tractor never entered the field");
        Assert.Equal(raw.enteredAt, smooth.enteredAt);
        // Inside the callback the transform must give the physics pose, not the blended one, or
        // the interpolated tractor would report a smaller z.
        Assert.Equal(raw.drawnAtEntry.Z, smooth.drawnAtEntry.Z, 4);
    }

    [Fact]
    public void A_kinematic_body_moved_by_game_code_every_frame_stays_where_it_is_put()
    {
        var cart = Body(Box("Cart", Vector3.Zero, Vector3.One), kinematic: true);
        var mover = cart.gameObject.AddComponent<FrameMover>();
        mover.perFrame = new Vector3(0f, 0f, 0.1f);

        var advances = Advances(30, () => cart.transform.position.Z);

        Assert.All(advances, d => Assert.Equal(0.1f, d, 4));
        Assert.Equal(3f, cart.transform.position.Z, 3);
        Assert.Equal(cart.transform.position, cart.position);
        // Counts the Updates that found the transform away from where the previous one had left
        // it; blending a hand-moved body would show up here.
        Assert.Equal(0, mover.surprises);
    }

    public static TheoryData<string> Settlers => ["interpolation switched off", "object deactivated", "body nested in another body"];

    /// <summary>Where nothing will finish the blend, the drawn pose must be the physics pose at once.</summary>
    [Theory]
    [MemberData(nameof(Settlers))]
    public void The_drawn_pose_is_the_physics_pose_where_no_blend_is_kept(string how)
    {
        // The nested body comes first, so the physics meets it before the body that carries it.
        var hitbox = how == "body nested in another body" ? Body(Box("Hitbox", Vector3.Zero, Vector3.One), kinematic: true) : null;
        var outer = Glider("Tractor", 0f, RigidbodyInterpolation.Interpolate);
        var body = outer;
        if (hitbox is not null)
        {
            hitbox.transform.SetParent(outer.transform, false);
            hitbox.transform.localPosition = new Vector3(0f, 0f, 2f);
            body = hitbox;
        }

        _host.StepFrames(10);
        // Ten frames are 0.167 s, not a whole number of 0.02 s steps, so the body is caught in
        // mid-blend. If the poses were equal here, the checks below would prove nothing.
        Assert.NotEqual(outer.position, outer.transform.position);
        // Taken before the change: the drawn pose must move to the physics pose, not the other way
        // round.
        var (position, rotation) = (body.position, body.rotation);
        switch (how)
        {
            case "interpolation switched off":
                body.interpolation = RigidbodyInterpolation.None;
                break;
            case "object deactivated":
                body.gameObject.SetActive(false);
                break;
            default:
                // Rides on the outer body's drawn pose, one blend only, and reports that pose as its own.
                _host.StepFrames(5);
                Assert.Equal(outer.transform.TransformPoint(new Vector3(0f, 0f, 2f)), body.transform.position, new Vector3Comparer(1e-4f));
                // The pose saved above is five frames old by now, so the common checks do not
                // apply.
                return;
        }

        Assert.Equal(position, body.transform.position);
        Assert.Equal(rotation, body.transform.rotation);
        Assert.Equal(position, body.position);
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within tolerance count as equal yet may differ in bits, so a constant hash is
        /// used to give equal values equal hashes.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    /// <summary>A kinematic body driven through the physics each step.</summary>
    private sealed class StepMover : Component
    {
        public Vector3 perStep;

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            // Adds to the physics pose, so successive targets lie perStep apart whatever is drawn.
            body.MovePosition(body.position + perStep);
        }
    }

    /// <summary>Game code that moves its object's transform directly, once a frame.</summary>
    private sealed class FrameMover : Component
    {
        /// <summary>
        /// Null until the first Update, which therefore has nothing to compare with.
        /// </summary>
        private Vector3? _put;
        public Vector3 perFrame;
        public int surprises;

        protected internal override void Update()
        {
            if (_put is { } put && transform.position != put)
            {
                surprises++;
            }

            transform.position += perFrame;
            _put = transform.position;
        }
    }

    /// <summary>Moves its body once to <see cref="target"/>, the way a level reset does.</summary>
    private sealed class Teleporter : Component
    {
        public Vector3? target;
        public bool useBody;
        public bool inFixedUpdate;

        protected internal override void Update()
        {
            if (!inFixedUpdate)
            {
                Move();
            }
        }

        protected internal override void FixedUpdate()
        {
            if (inFixedUpdate)
            {
                Move();
            }
        }

        private void Move()
        {
            if (target is not { } to)
            {
                return;
            }

            // Cleared before the move so that it happens once, and so that the test can see it is
            // done.
            target = null;
            if (useBody)
            {
                GetComponent<Rigidbody>()!.position = to;
            }
            else
            {
                transform.position = to;
            }
        }
    }

    /// <summary>Writes the drawn pose back unchanged each frame, as clamping or snapping code does.</summary>
    private sealed class PoseToucher : Component
    {
        protected internal override void LateUpdate()
        {
            // The values do not change; the assignment itself is under test, so these lines are
            // not redundant.
            transform.position = transform.position;
            transform.rotation = transform.rotation;
        }
    }

    /// <summary>Notes when, and where, the body first entered a trigger.</summary>
    private sealed class EntryRecorder : Component
    {
        public float enteredAt = -1f;
        public Vector3 drawnAtEntry;

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (enteredAt < 0f)
            {
                enteredAt = Time.fixedTime;
                drawnAtEntry = transform.position;
            }
        }
    }
}
