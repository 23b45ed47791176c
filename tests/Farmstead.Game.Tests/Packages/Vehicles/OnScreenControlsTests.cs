/*
 * Tests the touch controls by moving a simulated mouse over a real widget layout. The constructor
 * builds pedals, left and right buttons and a steering wheel, each in a group of its own, and
 * gives the groups to MobileControls, which shows or hides them by Vehicle.Settings. Press and
 * Release change the mouse and step one frame, as input only takes effect when a frame runs. The
 * vehicle's inputs and speed then show what reached it.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

public sealed class OnScreenControlsTests : IDisposable
{
    private readonly VehicleFixture _f = new();
    private DrivingButtons _buttons = null!;
    private SteeringWheel _wheel = null!;
    private MobileControls _controls = null!;

    public OnScreenControlsTests()
    {
        _f.Host.Build(() =>
        {
            var canvas = Ui.CreateCanvas("DriveUI");
            var pedals = Ui.CreateRect("Pedals", canvas, UiPlacement.Fill);
            var steering = Ui.CreateRect("SteerButtons", canvas, UiPlacement.Fill);
            // The wheel has its own parent, so hiding the group leaves the active flag of the
            // wheel itself alone.
            var wheelGroup = Ui.CreateRect("WheelGroup", canvas, UiPlacement.Fill);
            _buttons = canvas.gameObject.AddComponent<DrivingButtons>();
            _buttons.gasButton = Ui.CreateButton("Gas", pedals, UiPlacement.At(UiAnchor.BottomRight, new Vector2(-40f, -40f), new Vector2(120f, 160f)), null, Color.white);
            _buttons.brakeButton = Ui.CreateButton("Brake", pedals, UiPlacement.At(UiAnchor.BottomRight, new Vector2(-200f, -40f), new Vector2(120f, 120f)), null, Color.white);
            _buttons.leftButton = Ui.CreateButton("Left", steering, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(40f, -40f), new Vector2(120f, 120f)), null, Color.white);
            _buttons.rightButton = Ui.CreateButton("Right", steering, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(200f, -40f), new Vector2(120f, 120f)), null, Color.white);
            var wheelButton = Ui.CreateButton("Wheel", wheelGroup, UiPlacement.At(UiAnchor.Left, new Vector2(240f, 0f), new Vector2(300f, 300f), UiAnchor.Center), null, Color.white);
            _wheel = wheelButton.gameObject.AddComponent<SteeringWheel>();
            _controls = canvas.gameObject.AddComponent<MobileControls>();
            _controls.pedals = pedals.gameObject;
            _controls.steeringButtons = steering.gameObject;
            _controls.steeringWheel = wheelGroup.gameObject;
        });
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The centre comes from the laid-out rectangle, so the tests need no screen coordinates of
    /// their own.
    /// </summary>
    private static Vector2 CentreOf(Component widget) => RectTransform.Of(widget.gameObject).ScreenRect.center;

    private void Press(Vector2 at)
    {
        _f.Host.Input.SetMousePosition(at);
        _f.Host.Input.SetMouseButton(0, true);
        _f.Host.StepFrames(1);
    }

    private void Release()
    {
        _f.Host.Input.SetMouseButton(0, false);
        _f.Host.StepFrames(1);
    }

    /// <summary>
    /// Tilt wins when both steering options are on: the last case hides the wheel and the buttons
    /// and keeps the pedals. With the keyboard chosen, all three groups are hidden.
    /// </summary>
    [Theory]
    [InlineData(ControllerType.Keyboard, false, false, false, false, false)]
    [InlineData(ControllerType.Mobile, true, false, true, false, false)]
    [InlineData(ControllerType.Mobile, false, true, true, false, true)]
    [InlineData(ControllerType.Mobile, false, false, true, true, false)]
    [InlineData(ControllerType.Mobile, true, true, true, false, false)]
    public void The_controls_shown_follow_the_controller_type_and_steering_mode(
        ControllerType type, bool tilt, bool wheel, bool pedalsShown, bool buttonsShown, bool wheelShown)
    {
        var settings = Vehicle.Settings;
        settings.controllerType = type;
        settings.useAccelerometerForSteering = tilt;
        settings.useSteeringWheelForSteering = wheel;
        _f.Host.StepFrames(1);
        Assert.Equal(pedalsShown, _controls.pedals!.activeSelf);
        Assert.Equal(buttonsShown, _controls.steeringButtons!.activeSelf);
        Assert.Equal(wheelShown, _controls.steeringWheel!.activeSelf);
    }

    [Fact]
    public void A_control_the_game_hid_stays_hidden_when_the_mode_changes()
    {
        _f.Host.StepFrames(1);
        _buttons.gasButton!.gameObject.SetActive(false);
        Vehicle.Settings.controllerType = ControllerType.Keyboard;
        _f.Host.StepFrames(1);
        Vehicle.Settings.controllerType = ControllerType.Mobile;
        _f.Host.StepFrames(1);
        Assert.True(_controls.pedals!.activeSelf);
        // activeSelf is the button's own flag, whatever its parent does. Were the controls to
        // switch single buttons instead of groups, coming back to mobile would turn this one on
        // again.
        Assert.False(_buttons.gasButton.gameObject.activeSelf);
    }

    [Fact]
    public void Holding_the_gas_button_drives_and_the_right_button_steers_in_buttons_mode()
    {
        var car = _f.AddVehicle();
        _f.Host.StepFrames(1);
        Press(CentreOf(_buttons.gasButton!));
        _f.Drive(2f);
        Assert.True(_buttons.GasHeld);
        Assert.True(car.speed > 10f, "the held gas button pulls");
        Release();
        Assert.Equal(0f, car.gasInput);

        Press(CentreOf(_buttons.rightButton!));
        _f.Drive(0.5f);
        Assert.Equal(1f, car.steerInput);

        // With the steering wheel chosen, the left/right buttons no longer steer.
        Vehicle.Settings.useSteeringWheelForSteering = true;
        // The right button is still held down during the change, so steering must drop to zero
        // because of the mode and not because of a release.
        _f.Drive(0.1f);
        Assert.Equal(0f, car.steerInput);
        Release();
    }

    [Fact]
    public void Dragging_the_wheel_round_its_centre_steers_stops_at_full_lock_and_springs_back()
    {
        // The mode is set before the first frame, so the wheel's group is already shown when its
        // centre is read and pressed.
        Vehicle.Settings.useSteeringWheelForSteering = true;
        var car = _f.AddVehicle();
        _f.Host.StepFrames(1);
        var centre = CentreOf(_wheel);
        // Grabbing the rim must not turn the wheel by itself; only movement round the centre after
        // this counts.
        Press(centre + new Vector2(100f, 0f));
        // A quarter turn clockwise: from the right of the centre to below it (screen y grows down).
        _f.Host.Input.SetMousePosition(centre + new Vector2(70.7f, 70.7f));
        // The quarter turn is made in two moves of 45 degrees, each seen in a frame of its own,
        // and the wheel adds them up.
        _f.Host.StepFrames(1);
        _f.Host.Input.SetMousePosition(centre + new Vector2(0f, 100f));
        _f.Host.StepFrames(2);
        Assert.Equal(90f, _wheel.angle, 0.5f);
        // A quarter turn giving a third of full steering means that full lock is at 270 degrees.
        Assert.Equal(1f / 3f, car.steerInput, 0.01f);

        // Keep winding clockwise far past full lock, in steps small enough to follow.
        for (var degrees = 90f; degrees <= 450f; degrees += 30f)
        {
            var r = degrees * Mathf.Deg2Rad;
            _f.Host.Input.SetMousePosition(centre + (new Vector2(MathF.Cos(r), MathF.Sin(r)) * 100f));
            _f.Host.StepFrames(1);
        }

        Assert.Equal(_wheel.maxAngle, _wheel.angle);
        // One more frame lets the vehicle pick up the wheel's final angle.
        _f.Host.StepFrames(1);
        Assert.Equal(1f, car.steerInput);

        Release();
        // The wheel must return all the way from full lock in this half second, and end at exactly
        // zero so that the vehicle does not keep drifting to one side.
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(0f, _wheel.angle);
        Assert.Equal(0f, car.steerInput);
    }
}
