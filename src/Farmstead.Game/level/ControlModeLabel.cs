using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Packages.Localisation;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Level;

/// <summary>
/// Names the steering in use on the control-mode switch ("Tilt", "Steering", "Buttons"), translated,
/// so the player sees what the next press changed. It follows the vehicle controller's settings,
/// whoever changed them (the switch, or the saved mode applied when the level starts).
/// </summary>
public sealed class ControlModeLabel : Component
{
    /// <summary>The label to fill; the object's own label when left empty.</summary>
    public Text? label;

    /// <summary>Translates the label; optional.</summary>
    public LocalizedText? localized;

    private SteeringMode? _shown;

    /// <summary>The English name of a steering mode, as the control selection names them.</summary>
    public static string NameOf(SteeringMode mode) => mode switch
    {
        SteeringMode.Tilt => "Tilt",
        SteeringMode.Wheel => "Steering",
        SteeringMode.Buttons => "Buttons",
        _ => "Keyboard",
    };

    protected override void Awake()
    {
        label ??= GetComponent<Text>();
        localized ??= GetComponent<LocalizedText>();
    }

    protected override void OnEnable() => _shown = null;

    protected override void Update()
    {
        var mode = Vehicle.Settings.SteeringMode;
        if (_shown == mode)
        {
            return;
        }

        _shown = mode;
        var english = NameOf(mode);
        if (localized.IsAlive())
        {
            localized!.SetTerm(english);
        }
        else if (label.IsAlive())
        {
            label!.text = english;
        }
    }
}
