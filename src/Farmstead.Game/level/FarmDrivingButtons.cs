using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Level;

/// <summary>
/// The on-screen pedals and steering buttons of the farm levels. In the corn harvest level, which the
/// hired workers play, they hide the gas, left, right and brake buttons as they start; elsewhere they
/// start as the package's buttons do.
/// </summary>
public sealed class FarmDrivingButtons : DrivingButtons
{
    protected override void OnButtonsStarting()
    {
        if (!LevelScene.IsCornHarvest)
        {
            return;
        }

        foreach (var button in new[] { gasButton, leftButton, rightButton, brakeButton })
        {
            if (button.IsAlive())
            {
                button!.gameObject.SetActive(false);
            }
        }
    }
}
