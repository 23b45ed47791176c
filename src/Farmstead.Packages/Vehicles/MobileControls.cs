using Farmstead.Engine;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// Shows the on-screen driving controls that the settings ask for: the pedals with the mobile
/// controller type, and with them the left/right buttons, the steering wheel, or neither for tilt.
/// The keyboard type hides them all. It switches groups (parents of the controls), never the controls
/// themselves, so a control a game hid on purpose stays hidden; and it only acts when the mode changes.
/// </summary>
public sealed class MobileControls : Component
{
    private SteeringMode? _shown;
    private ControllerType? _shownType;

    /// <summary>Parent of the gas and brake buttons.</summary>
    public GameObject? pedals;

    /// <summary>Parent of the left and right steering buttons.</summary>
    public GameObject? steeringButtons;

    /// <summary>Parent of the steering wheel.</summary>
    public GameObject? steeringWheel;

    protected override void OnEnable()
    {
        _shown = null;
        _shownType = null;
    }

    protected override void Update()
    {
        var settings = VehicleSettings.Instance;
        var mode = settings.SteeringMode;
        if (_shown == mode && _shownType == settings.controllerType)
        {
            return;
        }

        _shown = mode;
        _shownType = settings.controllerType;
        Show(pedals, settings.controllerType == ControllerType.Mobile);
        Show(steeringButtons, mode == SteeringMode.Buttons);
        Show(steeringWheel, mode == SteeringMode.Wheel);
    }

    /// <summary>Applies the settings now rather than at the next frame.</summary>
    public void Refresh()
    {
        _shown = null;
        Update();
    }

    private static void Show(GameObject? group, bool visible)
    {
        if (group is not null && group.IsAlive() && group.activeSelf != visible)
        {
            group.SetActive(visible);
        }
    }
}
