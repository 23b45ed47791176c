using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenery;

/// <summary>
/// The day-night switch of a scenery view, applied on every physics step from two toggles and a
/// slider: the day-night toggle picks the sky, switches the sun on or off and sets
/// <see cref="RequiredGameObjects.isDayTime"/>; the sun toggle drives the sun's animation through its
/// "Daytime" flag; the slider sets the sun's brightness. The sun is the light of the scene object
/// named "Directional Light", which also carries the sun's animator.
/// </summary>
public sealed class Interaction : Component
{
    public const string SunObjectName = "Directional Light";
    public const string DaytimeFlag = "Daytime";
    public const string SunMissing = "Directional Light gameobject not found in scene! Interaction class breaks execution";
    public const string SunToggleMissing = "Toggle gameobject (Canvas child) not in scene or deactivated. RequiredComponents class breaks execution";
    public const string DayNightToggleMissing = "Toggle 1 gameobject (Canvas child) not in scene or deactivated. RequiredComponents class breaks execution";

    /// <summary>The sun's animator, on the same object as <see cref="dirLight"/>; found at start.</summary>
    public Animator? anim;

    public SkyMaterial? daySky;

    public SkyMaterial? nightSky;

    /// <summary>On for day, off for night.</summary>
    public Toggle? dayNightSwitch;

    /// <summary>The sun toggle: drives the sun animation's "Daytime" flag.</summary>
    public Toggle? dayNight;

    /// <summary>The sun's brightness.</summary>
    public Slider? dirIntensity;

    /// <summary>The sun; found at start.</summary>
    public Light? dirLight;

    /// <summary>Makes <paramref name="sky"/> the scene's sky, sets the day-time flag and switches the sun to match.</summary>
    public void SwitchToDay(bool state, SkyMaterial? sky)
    {
        RequiredGameObjects.isDayTime = state;
        RenderSettings.skybox = sky ?? new SkyMaterial();
        if (dirLight.IsAlive())
        {
            dirLight!.enabled = state;
        }
    }

    public void DayTimeNightTimeCheck()
    {
        if (dayNightSwitch is not null && dayNightSwitch.isOn)
        {
            SwitchToDay(true, daySky);
        }
        else
        {
            SwitchToDay(false, nightSky);
        }
    }

    /// <summary>
    /// The sun toggle and the slider take input only by day (at night they show but cannot change);
    /// the animation's flag follows the sun toggle by day and by night alike.
    /// </summary>
    public void RotateSun()
    {
        var day = RequiredGameObjects.isDayTime;
        if (dayNight is not null)
        {
            dayNight.interactable = day;
        }

        if (dirIntensity is not null)
        {
            dirIntensity.interactable = day;
        }

        if (anim.IsAlive())
        {
            anim!.SetBool(DaytimeFlag, dayNight is not null && dayNight.isOn);
        }
    }

    /// <summary>The sun follows the slider, also while it is switched off at night.</summary>
    public void SetIntensity()
    {
        if (dirLight.IsAlive() && dirIntensity is not null)
        {
            dirLight!.intensity = dirIntensity.value;
        }
    }

    public void Debugger()
    {
        var sun = GameObject.Find(SunObjectName);
        if (sun is not null)
        {
            dirLight = sun.GetComponent<Light>();
        }
        else
        {
            Report(SunMissing);
        }

        if (dayNight is null)
        {
            Report(SunToggleMissing);
        }

        if (dayNightSwitch is null)
        {
            Report(DayNightToggleMissing);
        }
    }

    /// <summary>
    /// Finds the sun again and its animator. Without the object the switch still changes the sky and
    /// the day-time flag; there is simply no sun to switch.
    /// </summary>
    public void Initialize()
    {
        var sun = GameObject.Find(SunObjectName);
        dirLight = sun?.GetComponent<Light>();
        anim = sun?.GetComponent<Animator>();
    }

    protected override void Start()
    {
        Debugger();
        Initialize();
    }

    protected override void FixedUpdate()
    {
        DayTimeNightTimeCheck();
        RotateSun();
        SetIntensity();
    }

    private static void Report(string line)
    {
        Debug.LogError(line);
        Debug.Break();
    }
}
