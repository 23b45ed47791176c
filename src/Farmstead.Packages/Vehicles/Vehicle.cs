using System.Collections;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Scheduling;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// A drivable vehicle on a <see cref="Rigidbody"/>: engine, automatic gearbox, pedals and steering.
/// Every physics step it reads back what physics left of its velocity (a wall met head-on stops it, one
/// met at a slant turns it to slide along), advances its <see cref="DrivingModel"/>, turns the body
/// about Y and sets the velocity along its forward axis, keeping the vertical part that gravity gives.
/// The body never tips: rotation about X and Z is frozen.
/// A frozen (kinematic) body stays put and reports speed 0.
/// <para>
/// The one <see cref="ActiveVehicle"/> is the one the player drives and the one the game asks for speed,
/// gear and the engine. Games add their own start-up through <see cref="OnVehicleStarted"/>, which runs
/// before the vehicle's own start-up.
/// </para>
/// </summary>
public class Vehicle : Component
{
    private readonly DrivingModel _model = new();
    private readonly WheelVisuals _wheels = new();
    private Coroutine? _startRoutine;
    private bool _reportedNoBody;
    private bool _engineLoopOn;

    /// <summary>The sideways velocity last given to the body's origin as it swings round the fixed axle.</summary>
    private Vector3 _swing;

    /// <summary>The vehicle the player drives; the last one that became active. Not cleared by scene loads.</summary>
    public static Vehicle? ActiveVehicle { get; private set; }

    /// <summary>The controller's global settings (controller type and steering mode).</summary>
    public static VehicleSettings Settings => VehicleSettings.Instance;

    /// <summary>Acceleration, braking and steering numbers of this vehicle.</summary>
    public DrivingTuning tuning = new();

    public Gearbox gearbox = new();

    /// <summary>The engine runs from the moment the vehicle wakes, without the start delay or sound.</summary>
    public bool runEngineAtAwake;

    /// <summary>Becomes the active vehicle when it starts (a game that registers vehicles itself turns this off).</summary>
    public bool becomeActiveOnStart = true;

    /// <summary>While active, the pedals and steering come from the player; off, code sets the inputs.</summary>
    public bool playerControlled = true;

    /// <summary>Game seconds from the engine-start call until the engine counts as running.</summary>
    public float engineStartDelay = 1f;

    /// <summary>Gas pedal 0..1.</summary>
    public float gasInput;

    /// <summary>Brake pedal 0..1; held at a standstill it engages reverse, and then it is the reverse pedal.</summary>
    public float brakeInput;

    /// <summary>Steering -1 (full left) .. 1 (full right).</summary>
    public float steerInput;

    public bool handbrakeInput;

    /// <summary>Wheel models that spin with the distance driven (optional).</summary>
    public Transform[] wheelTransforms = [];

    /// <summary>
    /// Wheel models that also turn with the steering (optional; may repeat entries of <see cref="wheelTransforms"/>):
    /// the front wheels of a tractor, the rear wheels of a combine (see <see cref="DrivingTuning.fixedAxle"/>).
    /// </summary>
    public Transform[] frontWheels = [];

    /// <summary>Radius of the wheel models in metres, for their spin.</summary>
    public float wheelRadius = 0.5f;

    /// <summary>Optional engine sound: loops while the engine runs, its pitch following the rpm.</summary>
    public AudioSource? engineSound;

    /// <summary>Optional clip played once on <see cref="engineSound"/> when the engine is started.</summary>
    public AudioClip? engineStartClip;

    public Rigidbody? rigidbody { get; private set; }

    /// <summary>The engine is on and pulls; the start takes <see cref="engineStartDelay"/> seconds.</summary>
    public bool engineRunning { get; set; }

    /// <summary>An engine start is under way and the engine is not running yet.</summary>
    public bool engineStarting { get; private set; }

    /// <summary>Speed in km/h: the body's velocity magnitude × 3.6; never negative, reversing included.</summary>
    public float speed => rigidbody is null || rigidbody.isKinematic ? 0f : rigidbody.velocity.Length() * 3.6f;

    public int currentGear => gearbox.currentGear;

    /// <summary>1 driving forward, -1 in reverse.</summary>
    public int direction => _model.direction;

    /// <summary>Top speed in km/h; the game may change it at any time.</summary>
    public float maxspeed
    {
        get => tuning.maxSpeedKmh;
        set
        {
            if (!float.IsFinite(value))
            {
                Debug.LogWarning($"Vehicle '{name}': top speed {value} ignored; it stays {tuning.maxSpeedKmh} km/h.");
                return;
            }

            tuning.maxSpeedKmh = MathF.Max(0f, value);
        }
    }

    /// <summary>Engine speed for the dashboard needle; 0 with the engine off.</summary>
    public float engineRPM => gearbox.Rpm(MathF.Abs(_model.forwardSpeed) * 3.6f, maxspeed, _model.throttle, engineRunning);

    /// <summary>Current front-wheel angle in degrees, positive to the right.</summary>
    public float steerAngle => _model.steerAngle;

    /// <summary>Signed speed along the vehicle's forward axis in m/s (negative in reverse).</summary>
    public float forwardSpeed => _model.forwardSpeed;

    /// <summary>This vehicle is the one the player drives.</summary>
    public bool IsActiveVehicle => ActiveVehicle == this;

    /// <summary>Makes this the vehicle the player drives and the game addresses.</summary>
    public void BecomeActive() => ActiveVehicle = this;

    /// <summary>
    /// Starts the engine: the start sound plays now and the engine counts as running
    /// <see cref="engineStartDelay"/> seconds of game time later (a pause holds the start).
    /// </summary>
    public Coroutine? StartEngine()
    {
        if (_startRoutine is not null)
        {
            StopCoroutine(_startRoutine);
        }

        _startRoutine = StartCoroutine(StartEngineRoutine());
        return _startRoutine;
    }

    /// <summary>Stops the engine at once: not running, no throttle, any start under way abandoned.</summary>
    public void StopEngine()
    {
        if (_startRoutine is not null)
        {
            StopCoroutine(_startRoutine);
            _startRoutine = null;
        }

        engineStarting = false;
        engineRunning = false;
        gasInput = 0f;
        _model.CutThrottle();
    }

    /// <summary>The game's own start-up of this vehicle, run first when it starts.</summary>
    protected virtual void OnVehicleStarted()
    {
    }

    /// <summary>Plays the engine-start sound: <see cref="engineStartClip"/> on <see cref="engineSound"/> when both are set.</summary>
    protected virtual void PlayEngineStartSound()
    {
        if (engineSound.IsAlive() && engineStartClip is not null)
        {
            engineSound!.PlayOneShot(engineStartClip);
        }
    }

    protected override void Awake()
    {
        rigidbody = GetComponent<Rigidbody>();
        if (rigidbody is not null)
        {
            rigidbody.constraints |= RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        }

        if (runEngineAtAwake)
        {
            engineRunning = true;
        }

        _wheels.Capture(wheelTransforms, frontWheels, transform, tuning.fixedAxle);
    }

    protected override void Start()
    {
        OnVehicleStarted();
        if (becomeActiveOnStart)
        {
            BecomeActive();
        }

        if (runEngineAtAwake)
        {
            engineRunning = true;
        }
    }

    protected override void FixedUpdate()
    {
        var body = rigidbody;
        if (body is null || !body.IsAlive())
        {
            ReportNoBody();
            return;
        }

        var dt = Time.deltaTime;
        if (playerControlled)
        {
            ReadPlayerInput();
        }

        if (body.isKinematic)
        {
            _model.Halt();
            _swing = Vector3.Zero;
            gearbox.Update(0f, maxspeed, direction);
            return;
        }

        // The swing round the fixed axle was the steering's own doing, not a solid's, so it is taken out first.
        var forward = FlatForward(body.rotation);
        var measured = body.velocity - _swing;
        var glance = _model.ApplyMeasuredVelocity(new Vector2(measured.X, measured.Z), new Vector2(forward.X, forward.Z), tuning, dt);
        _model.Step(new DriveCommand(gasInput, brakeInput, steerInput, handbrakeInput, engineRunning), tuning, dt);

        var yaw = ((_model.yawRate * dt) + glance) * Mathf.Deg2Rad;
        var rotation = body.rotation;
        if (MathF.Abs(yaw) > 1e-7f)
        {
            rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * rotation);
            body.MoveRotation(rotation);
        }

        // Spin from knocks would fight the steering, so the yaw is ours alone.
        body.angularVelocity = Vector3.Zero;
        _swing = Swing(rotation, _model.yawRate * Mathf.Deg2Rad, tuning.fixedAxle);
        var velocity = (FlatForward(rotation) * _model.forwardSpeed) + _swing;
        velocity.Y = body.velocity.Y;
        body.velocity = velocity;
        gearbox.Update(_model.forwardSpeed * 3.6f, maxspeed, direction);
    }

    protected override void Update()
    {
        _wheels.Turn(_model.forwardSpeed * Time.deltaTime, wheelRadius, _model.steerAngle, tuning.wheelbase);
        UpdateEngineSound();
    }

    private void UpdateEngineSound()
    {
        var source = engineSound;
        if (source is null || !source.IsAlive() || source.clip is null)
        {
            return;
        }

        if (engineRunning != _engineLoopOn)
        {
            _engineLoopOn = engineRunning;
            if (engineRunning)
            {
                source.loop = true;
                source.Play();
            }
            else
            {
                source.Stop();
            }
        }

        if (engineRunning)
        {
            var top = gearbox.maxRpm > 0f ? gearbox.maxRpm : 1f;
            source.pitch = 0.7f + (0.9f * Math.Clamp(engineRPM / top, 0f, 1f));
        }
    }

    private void ReadPlayerInput()
    {
        if (!IsActiveVehicle)
        {
            gasInput = 0f;
            brakeInput = 0f;
            steerInput = 0f;
            handbrakeInput = false;
            return;
        }

        var input = VehicleInput.Read();
        gasInput = input.Gas;
        brakeInput = input.Brake;
        steerInput = input.Steer;
        handbrakeInput = input.Handbrake;
    }

    private IEnumerator StartEngineRoutine()
    {
        engineStarting = true;
        PlayEngineStartSound();
        yield return new WaitForSeconds(engineStartDelay);
        engineStarting = false;
        engineRunning = true;
        _startRoutine = null;
    }

    private void ReportNoBody()
    {
        if (!_reportedNoBody)
        {
            _reportedNoBody = true;
            Debug.LogError($"Vehicle '{name}' has no Rigidbody on its object; it cannot drive.");
        }
    }

    /// <summary>The heading on the ground plane; a pitched body still drives level.</summary>
    private static Vector3 FlatForward(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        f.Y = 0f;
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }

    /// <summary>
    /// The sideways velocity of the body's origin while the body turns at <paramref name="yawRate"/> (radians
    /// per second, positive to the right) about an axle <paramref name="fixedAxle"/> metres ahead of it:
    /// an origin ahead of the axle swings out with the nose, one behind it swings the other way.
    /// </summary>
    private static Vector3 Swing(Quaternion rotation, float yawRate, float fixedAxle)
    {
        if (fixedAxle == 0f || yawRate == 0f)
        {
            return Vector3.Zero;
        }

        var right = Vector3.Transform(Vector3.UnitX, rotation);
        right.Y = 0f;
        return right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) * (-yawRate * fixedAxle) : Vector3.Zero;
    }

    /// <summary>Forgets the active vehicle (tests start from a clean slate).</summary>
    internal static void ClearActiveVehicle() => ActiveVehicle = null;
}
