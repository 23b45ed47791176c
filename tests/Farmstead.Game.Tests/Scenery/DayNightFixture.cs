using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Scenery;
using Farmstead.Game.Tests.Level;

namespace Farmstead.Game.Tests.Scenery;

/// <summary>
/// A small scenery view for the day-night switch: the "Directional Light" with the sun's animator,
/// the day-night toggle, the sun toggle and the brightness slider on a canvas, and the
/// <see cref="Interaction"/> that applies them.
/// </summary>
internal sealed class DayNightFixture : IDisposable
{
    public readonly SkyMaterial DaySky = new() { name = "day" };
    public readonly SkyMaterial NightSky = new() { name = "night" };

    public DayNightFixture(bool withSun = true, bool withToggles = true)
    {
        Level = new LevelFixture(LevelFixture.OtherScene);
        RequiredGameObjects.isDayTime = false;
        Level.Build(() =>
        {
            if (withSun)
            {
                var sun = new GameObject(Interaction.SunObjectName);
                Sun = sun.AddComponent<Light>();
                Animator = sun.AddComponent<Animator>();
                Animator.runtimeAnimatorController = Farmstead.Game.Scenes.SunAnimation.Controller();
            }

            var canvas = Ui.CreateCanvas("Canvas");
            DayToggle = Ui.CreateToggle("DayNightToggle", canvas, UiPlacement.At(UiAnchor.TopLeft, new(10f, 10f), new(200f, 40f)), "Day", true, Color.white, Color.black);
            SunToggle = Ui.CreateToggle("SunToggle", canvas, UiPlacement.At(UiAnchor.TopLeft, new(10f, 60f), new(200f, 40f)), "Sun", true, Color.white, Color.black);
            Slider = Ui.CreateSlider("SunBrightness", canvas, UiPlacement.At(UiAnchor.TopLeft, new(10f, 110f), new(200f, 20f)), 0.3f, 1.5f, 1f, Color.black, Color.white, Color.white);
            Switch = new GameObject("SceneManager").AddComponent<Interaction>();
            Switch.daySky = DaySky;
            Switch.nightSky = NightSky;
            if (withToggles)
            {
                Switch.dayNightSwitch = DayToggle;
                Switch.dayNight = SunToggle;
            }

            Switch.dirIntensity = Slider;
        });
        // Past the start and the first physics steps.
        Level.Host.StepFrames(3);
    }

    public LevelFixture Level { get; }

    public Engine.Hosting.HeadlessHost Host => Level.Host;

    public Light? Sun { get; private set; }

    public Animator? Animator { get; private set; }

    public Toggle DayToggle { get; private set; } = null!;

    public Toggle SunToggle { get; private set; } = null!;

    public Slider Slider { get; private set; } = null!;

    public Interaction Switch { get; private set; } = null!;

    /// <summary>Enough frames for at least one physics step to run.</summary>
    public void NextStep() => Host.StepFrames(2);

    public void Dispose()
    {
        Level.Dispose();
        RequiredGameObjects.isDayTime = false;
    }
}
