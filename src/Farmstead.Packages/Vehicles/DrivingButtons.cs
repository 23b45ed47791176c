using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// The on-screen pedals and steering buttons. Each is a press-and-hold button: it counts while the
/// press lasts, even when the finger slides off it. Games add their own start-up through
/// <see cref="OnButtonsStarting"/>, which runs before these controls' own start-up.
/// </summary>
public class DrivingButtons : Component
{
    public Button? gasButton;

    public Button? brakeButton;

    public Button? leftButton;

    public Button? rightButton;

    /// <summary>Optional handbrake button.</summary>
    public Button? handbrakeButton;

    public bool GasHeld => IsHeld(gasButton);

    public bool BrakeHeld => IsHeld(brakeButton);

    public bool LeftHeld => IsHeld(leftButton);

    public bool RightHeld => IsHeld(rightButton);

    public bool HandbrakeHeld => IsHeld(handbrakeButton);

    /// <summary>The game's own start-up of the controls, run first when they start.</summary>
    protected virtual void OnButtonsStarting()
    {
    }

    protected override void Start() => OnButtonsStarting();

    /// <summary>A hidden or disabled button never counts as held.</summary>
    private static bool IsHeld(Button? button) =>
        button is not null && button.IsAlive() && button.isActiveAndEnabled && button.IsHeld;
}
