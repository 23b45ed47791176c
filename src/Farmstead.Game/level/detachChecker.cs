using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Level;

/// <summary>
/// The detach zone, where the player leaves the implement once the field work is done. The working
/// implement entering the zone shows the detach button and a pointing hand; a second later the hand
/// goes and the vehicle is frozen until the park panel's button. The level binds its detach button to
/// the one of the three detach handlers that fits its implement.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class detachChecker : Component
#pragma warning restore CS8981
{
    /// <summary>Seconds from the implement entering the zone to the hand hiding and the vehicle freezing.</summary>
    public const float FreezeDelay = 1f;

    /// <summary>The world rotation a detached cultivator is left standing at.</summary>
    public static readonly System.Numerics.Vector3 DetachedCultivatorEuler = new(0f, 40f, 0f);

    /// <summary>The zone of the running scene.</summary>
    public static detachChecker? instance;

    /// <summary>A pointing hand at the detach button, shown for the first second.</summary>
    public GameObject? handPointPressDown;

    public GameObject? detachBtn;

    /// <summary>The panel that sends the player on to park; its button calls <see cref="gotItGarageBtnFtn"/>.</summary>
    public GameObject? intstPanelGoGarage;

    /// <summary>The level's finish trigger, shown by the park panel's button.</summary>
    public GameObject? levelCompTrig;

    /// <summary>Cart level: the farmer figure shown when the cart is left.</summary>
    public GameObject? farmer;

    /// <summary>Cart level: the standing cart shown when the cart is left.</summary>
    public GameObject? cart;

    /// <summary>Cart level: the rider on the towed cart, hidden when the cart is left.</summary>
    public GameObject? cartRider;

    /// <summary>Optional part of the towed implement hidden on detaching, with the two wheels.</summary>
    public GameObject? backStick;

    public GameObject? backWheel1;

    public GameObject? backWheel2;

    /// <summary>The towed body: the cultivator itself (with its <see cref="CultvtrMove"/>), or the towed cart.</summary>
    public Transform? cultivator_D;

    /// <summary>A working implement other than the cultivator has entered the zone.</summary>
    public bool isDetaching;

    /// <summary>Hides the hand and freezes the vehicle, which stays frozen until the park panel's button.</summary>
    public void makeitFalse()
    {
        SceneObject.Hide(handPointPressDown);
        LevelActions.FreezeVehicle();
    }

    /// <summary>Shows the detach button again (the cultivator was lowered inside the zone).</summary>
    public void detachBtnActv() => SceneObject.Show(detachBtn);

    /// <summary>
    /// The cultivator's detach: it stops answering its raise and lower buttons, leaves the tractor
    /// where it stands in the world and is set upright at a fixed heading.
    /// </summary>
    public void detachingBtnFtn()
    {
        var body = cultivator_D;
        if (body.IsAlive() && body!.gameObject.activeInHierarchy)
        {
            var move = body.GetComponent<CultvtrMove>();
            if (move is not null)
            {
                move.enabled = false;
            }

            body.SetParent(null, worldPositionStays: true);
            body.eulerAngles = DetachedCultivatorEuler;
        }

        SceneObject.Hide(detachBtn);
        SceneObject.Show(intstPanelGoGarage);
        LevelActions.Click();
    }

    /// <summary>The cart's detach: the towed cart goes and a standing cart with its farmer appears.</summary>
    public void detachingCartFtn()
    {
        SceneObject.Hide(cultivator_D.IsAlive() ? cultivator_D!.gameObject : null);
        SceneObject.Show(farmer);
        SceneObject.Hide(detachBtn);
        SceneObject.Show(intstPanelGoGarage);
        SceneObject.Show(cart);
        SceneObject.Hide(cartRider);
    }

    /// <summary>Every other implement: its joint lets go and it stays behind.</summary>
    public void detachingBtnOtherAll()
    {
        SceneObject.Hide(detachBtn);
        SceneObject.Show(intstPanelGoGarage);
        if (backBodyDetach.instance.IsAlive())
        {
            backBodyDetach.instance!.detachBody();
        }
        else
        {
            Debug.LogWarning($"{name}: no towed implement with a joint to release in this scene.");
        }

        if (backStick is not null)
        {
            SceneObject.Hide(backStick);
            SceneObject.Hide(backWheel1);
            SceneObject.Hide(backWheel2);
        }
    }

    /// <summary>The park panel's button: the finish trigger appears and the vehicle may drive to it.</summary>
    public void gotItGarageBtnFtn()
    {
        SceneObject.Hide(intstPanelGoGarage);
        SceneObject.Show(levelCompTrig);
        LevelActions.ReleaseVehicle();
        LevelActions.Click();
    }

    protected override void Start()
    {
        instance = this;
        isDetaching = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.tag)
        {
            case FarmTags.LandCultivate:
                SceneObject.Show(handPointPressDown);
                SceneObject.Show(detachBtn);
                Invoke(nameof(makeitFalse), FreezeDelay);
                break;
            case FarmTags.LandSprayer:
            case FarmTags.LandSeedDrill:
            case FarmTags.LandTrolly:
            case FarmTags.LandWatering:
            case FarmTags.Harvester:
            case FarmTags.LandCart:
                SceneObject.Show(handPointPressDown);
                isDetaching = true;
                SceneObject.Show(detachBtn);
                Invoke(nameof(makeitFalse), FreezeDelay);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.tag == FarmTags.LandCultivate)
        {
            SceneObject.Hide(handPointPressDown);
        }
    }
}
