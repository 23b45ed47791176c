using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Audio;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Level;

/// <summary>
/// The horse's gait. Every frame it reads the speed, gear and direction of the vehicle the player
/// drives (in the horse levels, the horse) and picks one of four gaits: standing, trotting, walking
/// back or galloping. The gait sets the horse's clip, the rider's pose flag, the top speed (a horse
/// walks back slowly) and the sound, whose pitch and loudness bend toward the gait's over a moment.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class horseAnimations : Component
#pragma warning restore CS8981
{
    public const string IdleClip = "Idle02";
    public const string TrotClip = "Trot";
    public const string WalkBackClip = "WalkBack";
    public const string GallopClip = "Gallop";

    public const string IdleFlag = "idleAnim";
    public const string WalkFlag = "walkAnim";
    public const string GallopFlag = "gallopAnim";
    public const string WalkBackFlag = "walkBackAnim";

    /// <summary>Below this speed (km/h) the horse stands.</summary>
    public const float MovingSpeed = 0.2f;

    /// <summary>Top speed (km/h) while standing, trotting or galloping.</summary>
    public const float TopSpeed = 30f;

    /// <summary>Top speed (km/h) that walking back lowers a higher one to.</summary>
    public const float WalkBackTopSpeed = 8f;

    /// <summary>Seconds each clip takes to fade in over the one before.</summary>
    public const float CrossFadeSeconds = 0.2f;

    /// <summary>The sound's loudness target sits this far below its pitch target.</summary>
    public const float VolumeBelowPitch = 0.4f;

    private static readonly string[] RiderFlags = [IdleFlag, WalkFlag, GallopFlag, WalkBackFlag];

    /// <summary>The horse that started last; nothing else reads it.</summary>
    public static horseAnimations? instance;

    /// <summary>The horse's clips "Idle02", "Trot", "WalkBack" and "Gallop".</summary>
    public Animation? horseAnims;

    /// <summary>The rider's animator, with the flags "idleAnim", "walkAnim", "gallopAnim" and "walkBackAnim".</summary>
    public Animator? riderAnim;

    /// <summary>The hooves and breathing of the horse.</summary>
    public AudioSource? audioSource;

    /// <summary>Pitch the sound bends toward; its loudness bends toward this less 0.4.</summary>
    public float PitchVal = 0.8f;

    /// <summary>A cart carried on the horse, switched by <see cref="activeCart"/> and <see cref="DeActiveCart"/>.</summary>
    public GameObject? horseCart;

    /// <summary>The gait chosen in the last frame.</summary>
    public HorseGait gait { get; private set; } = HorseGait.Idle;

    public void activeCart() => SceneObject.Show(horseCart);

    public void DeActiveCart() => SceneObject.Hide(horseCart);

    /// <summary>
    /// The gait for a vehicle's speed (km/h), gear and direction, the first rule that applies winning;
    /// null when none does.
    /// </summary>
    public static HorseGait? GaitFor(float speed, int gear, int direction)
    {
        if (speed < MovingSpeed)
        {
            return HorseGait.Idle;
        }

        if (gear is 0 or 1 && direction == 1)
        {
            return HorseGait.Trot;
        }

        if (direction == -1)
        {
            return HorseGait.WalkBack;
        }

        if (gear >= 2)
        {
            return HorseGait.Gallop;
        }

        return null;
    }

    protected override void Start() => instance = this;

    protected override void Update()
    {
        var vehicle = Vehicle.ActiveVehicle;
        // With nobody to ride (no vehicle active yet, or its scene gone) the horse stands quietly.
        var chosen = vehicle.IsAlive() ? GaitFor(vehicle!.speed, vehicle.currentGear, vehicle.direction) : HorseGait.Idle;
        if (chosen is { } next)
        {
            Apply(next, vehicle.IsAlive() ? vehicle : null);
        }

        BendSound();
    }

    private void Apply(HorseGait next, Vehicle? vehicle)
    {
        gait = next;
        var (clip, flag) = next switch
        {
            HorseGait.Trot => (TrotClip, WalkFlag),
            HorseGait.WalkBack => (WalkBackClip, WalkBackFlag),
            HorseGait.Gallop => (GallopClip, GallopFlag),
            _ => (IdleClip, IdleFlag),
        };

        // Fading to the clip already playing keeps its stride where it is.
        if (horseAnims.IsAlive())
        {
            horseAnims!.CrossFade(clip, CrossFadeSeconds);
        }

        if (riderAnim.IsAlive())
        {
            foreach (var riderFlag in RiderFlags)
            {
                riderAnim!.SetBool(riderFlag, riderFlag == flag);
            }
        }

        if (vehicle is not null)
        {
            if (next == HorseGait.WalkBack)
            {
                if (vehicle.maxspeed > WalkBackTopSpeed)
                {
                    vehicle.maxspeed = WalkBackTopSpeed;
                }
            }
            else
            {
                vehicle.maxspeed = TopSpeed;
            }
        }

        if (audioSource.IsAlive())
        {
            audioSource!.mute = next == HorseGait.Idle;
        }

        PitchVal = next switch
        {
            HorseGait.Trot => 0.8f,
            HorseGait.WalkBack => 0.6f,
            HorseGait.Gallop => 1f,
            _ => PitchVal,
        };
    }

    // A standing horse is muted, yet its pitch and loudness still drift toward the last gait's, so
    // the next trot starts from where they got to.
    private void BendSound()
    {
        if (!audioSource.IsAlive())
        {
            return;
        }

        var factor = MathF.Min(1f, 2f * Time.deltaTime);
        var source = audioSource!;
        source.pitch += (PitchVal - source.pitch) * factor;
        source.volume += (PitchVal - VolumeBelowPitch - source.volume) * factor;
    }
}
