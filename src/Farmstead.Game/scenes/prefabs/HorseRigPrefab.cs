using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The horse rigs of a level, built together: the saddled horse (a <see cref="FarmVehicle"/> named
/// "horse", tagged "Player", which fetches the cart with its <see cref="AttachChecker"/>), its rider
/// and the camera that chases it; and the cart that the level controller adds to it, hitched between
/// its shafts with the farmer on the bench. The horse stands in the yard from the start, held until
/// its rider is shown; the rider, the camera and the cart start hidden.
/// </summary>
public static class HorseRigPrefab
{
    /// <summary>Where the hitched cart's axle sits behind the horse (horse space).</summary>
    public static readonly Vector3 CartOffset = new(0f, 0f, -CartModel.ShaftReach + 0.55f);

    /// <param name="cartWork">The tag of the hitched cart's bed, which the level's work zones and its detach zone test: "landCart" where the cart fetches seed, "landTrolly" where it carries a load.</param>
    public static HorseRig Build(Vector3 position, float heading, FarmMaterials m, float cameraDistance = 9f, float cameraHeight = 4f, string cartWork = FarmTags.LandCart)
    {
        var horse = RigBody.Vehicle(VehicleNames.Horse, position, heading, 600f, HorseModel.BodyBox, new Vector2(1.3f, 2.9f), 0.5f);
        var parts = HorseModel.Build(horse, m);

        var animation = horse.AddComponent<Animation>();
        foreach (var gait in HorseClips.All)
        {
            animation.AddClip(HorseClips.Build(gait));
        }

        animation.clip = animation.GetClip(horseAnimations.IdleClip);
        animation.playAutomatically = true;

        var hooves = horse.AddComponent<AudioSource>();
        hooves.clip = GameAssets.Clip("HorseHooves");
        hooves.loop = true;
        hooves.playOnAwake = true;
        hooves.mute = true;
        hooves.pitch = 0.8f;
        hooves.volume = 0.4f;

        var drive = horse.AddComponent<FarmVehicle>();
        drive.maxspeed = horseAnimations.TopSpeed;
        drive.tuning.acceleration = 3.2f;
        drive.tuning.brakeDeceleration = 7f;
        drive.tuning.coastDeceleration = 2f;
        drive.tuning.wheelbase = 1.9f;
        drive.tuning.maxSteerAngle = 38f;
        drive.tuning.highSpeedSteerFactor = 0.35f;

        var cadence = horse.AddComponent<StrideCadence>();
        cadence.vehicle = drive;
        cadence.animation = animation;
        cadence.paces = HorseClips.Paces();

        var rider = RiderFigure.Build(parts.Saddle, "horseDriver", m);
        rider.SetActive(false);

        var gaits = horse.AddComponent<horseAnimations>();
        gaits.horseAnims = animation;
        gaits.riderAnim = rider.GetComponent<Animator>();
        gaits.audioSource = hooves;
        gaits.PitchVal = 0.8f;

        var hold = horse.AddComponent<WaitForRider>();
        hold.body = horse.GetComponent<Rigidbody>();
        hold.rider = rider;

        var attach = horse.AddComponent<AttachChecker>();

        var cart = BuildHitchedCart(horse, m, cartWork);
        gaits.horseCart = cart.Root;

        var (cameraObject, chase) = ChaseCameraPrefab.Build("horseCam", horse.transform, cameraDistance, cameraHeight, lookHeight: 2f);

        return new HorseRig(horse, drive, gaits, attach, parts, rider, cameraObject, chase, cart);
    }

    /// <summary>
    /// The cart as the level controller adds it: between the horse's shafts, its wheels rolling with
    /// the horse's going, the farmer on the bench, the bed tagged <paramref name="cartWork"/> for the
    /// work and detach zones, and a load of sacks that the level reveals when it is bought or loaded.
    /// </summary>
    private static HitchedCart BuildHitchedCart(GameObject horse, FarmMaterials m, string cartWork)
    {
        var parts = CartModel.Build(horse, VehicleNames.HorseCart, CartOffset, 0f, m);
        var cart = parts.Root;
        ModelKit.Solid(cart, CartModel.BedBox.Center, CartModel.BedBox.Size);

        var work = ModelKit.Group(cart, "CartBed");
        work.tag = cartWork;
        ZonePrefab.AddTo(work, CartModel.BedBox.Center, CartModel.BedBox.Size);

        var wheels = cart.AddComponent<RollingWheels>();
        wheels.wheels = parts.Wheels;
        wheels.radius = CartModel.WheelRadius;

        var driver = FarmerFigure.BuildSeated(parts.Seat.gameObject, "farmerOnCart", Vector3.Zero, m);
        driver.SetActive(false);

        var sacks = CartModel.Sacks(parts.Load, "CartSacks", m);
        sacks.SetActive(false);

        cart.SetActive(false);
        return new HitchedCart(cart, driver, sacks, parts);
    }
}
