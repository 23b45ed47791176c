using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Menus;

/// <summary>Shows a padlock over a button while it cannot be pressed, and its normal face while it can.</summary>
public sealed class InteractableLook : Component
{
    public Button? button;

    /// <summary>Shown while the button is locked.</summary>
    public GameObject? lockedMark;

    /// <summary>Shown while the button can be pressed.</summary>
    public GameObject? openMark;

    protected override void LateUpdate()
    {
        if (!button.IsAlive())
        {
            return;
        }

        var open = button!.interactable;
        if (lockedMark.IsAlive() && lockedMark!.activeSelf == open)
        {
            lockedMark.SetActive(!open);
        }

        if (openMark.IsAlive() && openMark!.activeSelf != open)
        {
            openMark.SetActive(open);
        }
    }
}
