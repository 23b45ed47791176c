using Farmstead.Engine;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// The player's driving request, merged from the keyboard (always: arrows or WASD, Space for the
/// handbrake; tilt steering, which a desktop cannot do, is played with the left and right keys) and,
/// with the mobile controller type, from the on-screen pedals and the chosen on-screen steering.
/// </summary>
public static class VehicleInput
{
    public static DriverInput Read()
    {
        var gas = Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W) ? 1f : 0f;
        var brake = Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.S) ? 1f : 0f;
        var steer = Input.GetAxis("Horizontal");
        var handbrake = Input.GetKey(KeyCode.Space);

        var settings = VehicleSettings.Instance;
        if (settings.controllerType == ControllerType.Mobile)
        {
            var world = World.Current;
            var buttons = FirstLive(world.Track<DrivingButtons>());
            if (buttons is not null)
            {
                gas = MathF.Max(gas, buttons.GasHeld ? 1f : 0f);
                brake = MathF.Max(brake, buttons.BrakeHeld ? 1f : 0f);
                handbrake |= buttons.HandbrakeHeld;
                if (settings.SteeringMode == SteeringMode.Buttons)
                {
                    steer += (buttons.RightHeld ? 1f : 0f) - (buttons.LeftHeld ? 1f : 0f);
                }
            }

            if (settings.SteeringMode == SteeringMode.Wheel)
            {
                var wheel = FirstLive(world.Track<SteeringWheel>());
                if (wheel is not null)
                {
                    steer += wheel.Input;
                }
            }
        }

        return new DriverInput(gas, brake, Math.Clamp(steer, -1f, 1f), handbrake);
    }

    private static T? FirstLive<T>(IReadOnlyList<T> items) where T : Component
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].isActiveAndEnabled)
            {
                return items[i];
            }
        }

        return null;
    }
}
