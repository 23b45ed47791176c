using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Level;

/// <summary>
/// The timed fuel station, which asks no payment: the vehicle stands in the zone for 10 seconds
/// while a ring empties (leaving starts it again), then the fuelling panel shows, and a full fuel
/// bar completes the level. The vehicle is neither frozen nor charged.
/// </summary>
public sealed class FuelingTractor1 : Component
{
    /// <summary>Seconds the vehicle must stand in the zone.</summary>
    public const float CountdownStart = 10f;

    /// <summary>
    /// The countdown has ended; while set the station ignores the vehicle. Cleared when the station
    /// starts, so a restarted or replayed level's station counts again.
    /// </summary>
    public static bool fuelingStart;

    public float trigTime;

    /// <summary>The vehicle stands in the zone and the countdown runs.</summary>
    public bool isTrigStay;

    /// <summary>The countdown ring, shown while the countdown runs; its own image empties with it.</summary>
    public GameObject? fuelTrigImg;

    public GameObject? fuelingPanel;

    /// <summary>The fuel bar, filled by the panel's animation; a full bar completes the level.</summary>
    public Image? fuelBar;

    private Image? _ring;

    protected override void Start()
    {
        trigTime = CountdownStart;
        isTrigStay = false;
        fuelingStart = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.tag == FarmTags.Player && !isTrigStay && !fuelingStart)
        {
            isTrigStay = true;
            SceneObject.Show(fuelTrigImg);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.tag == FarmTags.Player && isTrigStay)
        {
            isTrigStay = false;
            trigTime = CountdownStart;
            SceneObject.Hide(fuelTrigImg);
        }
    }

    protected override void Update()
    {
        if (isTrigStay)
        {
            trigTime -= Time.deltaTime;
            if (trigTime <= 0f)
            {
                isTrigStay = false;
                fuelingStart = true;
                SceneObject.Hide(fuelTrigImg);
                SceneObject.Show(fuelingPanel);
            }
        }

        if (fuelBar is not null && fuelBar.fillAmount >= 1f)
        {
            SceneObject.Hide(fuelingPanel);
            fuelBar.fillAmount = 0f;
            LevelActions.CompleteLevel();
        }

        if (SceneObject.IsShown(fuelTrigImg))
        {
            _ring ??= fuelTrigImg!.GetComponent<Image>();
            if (_ring is not null)
            {
                _ring.fillAmount = trigTime / CountdownStart;
            }
        }
    }
}
