using System.Globalization;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Shows the player's saved cash on a label every frame, for panels that stand over the HUD and hide
/// its cash read-out (the completion panel shows the total the reward was just added to).
/// </summary>
public sealed class CashReadout : Component
{
    public Text? label;

    protected override void Update()
    {
        if (label is not null)
        {
            label.text = SavedProgress.Cash.ToString(CultureInfo.InvariantCulture);
        }
    }
}
