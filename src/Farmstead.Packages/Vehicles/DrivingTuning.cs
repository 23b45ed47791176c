namespace Farmstead.Packages.Vehicles;

/// <summary>
/// How one vehicle drives: plain numbers a scene builder sets per vehicle (tractor, harvester, horse).
/// Speeds are km/h as the player reads them; accelerations are m/s².
/// </summary>
public sealed class DrivingTuning
{
    /// <summary>Top speed forward in km/h; the game lowers and raises it at run time (the horse walking back).</summary>
    public float maxSpeedKmh = 50f;

    /// <summary>Reverse top speed as a share of <see cref="maxSpeedKmh"/>.</summary>
    public float reverseSpeedFactor = 1f / 3f;

    /// <summary>Pull of the engine at a standstill with full throttle; it fades to nothing at top speed.</summary>
    public float acceleration = 4f;

    /// <summary>Deceleration with the brake fully down.</summary>
    public float brakeDeceleration = 9f;

    /// <summary>Deceleration with the handbrake pulled.</summary>
    public float handbrakeDeceleration = 11f;

    /// <summary>Rolling resistance while off the throttle, so a released vehicle coasts to a stop.</summary>
    public float coastDeceleration = 1.2f;

    /// <summary>How fast the vehicle sheds speed above a top speed that was just lowered.</summary>
    public float overSpeedDeceleration = 4f;

    /// <summary>Pedal build-up per second: a pressed key or button reaches full throttle in about half a second.</summary>
    public float throttleRise = 2.5f;

    public float throttleFall = 5f;

    public float brakeRise = 4f;

    public float brakeFall = 8f;

    /// <summary>Below this speed (m/s) the vehicle counts as standing still for the switch into and out of reverse.</summary>
    public float standstillSpeed = 0.25f;

    /// <summary>How long the brake must be held at a standstill before reverse engages (seconds).</summary>
    public float reverseDelay = 0.2f;

    /// <summary>Distance between the axles in metres; with the wheel angle it sets the turning circle.</summary>
    public float wheelbase = 2.6f;

    /// <summary>
    /// Where the axle that does not steer sits, in metres ahead of the body's origin (negative behind it).
    /// That axle rolls straight along the heading and the rest of the body swings round it: a tractor's is
    /// its rear axle, so its nose swings into a turn; a combine harvester steers with its rear wheels, so its
    /// fixed axle is the front one and its tail swings out. Steered wheels ahead of it turn into the turn,
    /// those behind it the other way. 0 turns the body about its origin.
    /// </summary>
    public float fixedAxle;

    /// <summary>
    /// Largest front-wheel angle in degrees, at walking pace. A farm tractor's front wheels swing far
    /// round, so it turns in little more than its own width.
    /// </summary>
    public float maxSteerAngle = 45f;

    /// <summary>
    /// Share of <see cref="maxSteerAngle"/> left at top speed, so fast driving turns wide and calm. The
    /// angle gives way with the square of the speed: nearly full lock at walking pace, the cut at the top.
    /// </summary>
    public float highSpeedSteerFactor = 0.25f;

    /// <summary>
    /// While the wheels pull (gas forward, or the brake pedal in reverse), the steering turns the vehicle
    /// at least as fast as it would at this speed (m/s, times the pull): pulling away with the wheels on
    /// full lock, or with the nose against a fence, the vehicle swings round as its tyres bite instead
    /// of waiting until it has speed. 0 turns only as fast as the vehicle moves.
    /// </summary>
    public float manoeuvreSpeed = 1.5f;

    /// <summary>
    /// How quickly (per second) a vehicle that a solid has deflected turns toward the way it slides:
    /// hitting a fence at a slant it swings parallel and scrapes along it instead of stopping dead.
    /// </summary>
    public float glanceRate = 6f;

    /// <summary>
    /// Most sideways acceleration a turn may ask of the tyres, in m/s². Above walking pace it caps the
    /// wheel angle (sideways pull is v² tan(angle) / wheelbase), so a tractor at speed, trailer and all,
    /// sweeps round instead of flicking; 0 lifts the cap.
    /// </summary>
    public float maxCornering = 4f;

    /// <summary>How fast the front wheels turn toward the requested angle, degrees per second.</summary>
    public float steerSpeed = 120f;

    public float MaxForwardSpeed => MathF.Max(0f, maxSpeedKmh) / 3.6f;

    public float MaxReverseSpeed => MaxForwardSpeed * Math.Clamp(reverseSpeedFactor, 0f, 1f);
}
