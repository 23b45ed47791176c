using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// The close button of an in-level dialog (the seed or fuel dialog): closing it gives up the level.
/// It hides the dialog it sits on, gives the driving controls back and fails the level.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class homeButton : Component
#pragma warning restore CS8981
{
    /// <summary>Button handler: hide this dialog, show the driving controls, fail the level.</summary>
    public void CloseThis()
    {
        gameObject.SetActive(false);
        if (GameController.instance.IsAlive())
        {
            GameController.instance!.ActivateUI();
        }

        if (GamePlayUI.instance.IsAlive())
        {
            GamePlayUI.instance!.LevelFailFtn();
        }
        else
        {
            Debug.LogError($"{name}: no level interface to end the level");
        }
    }
}
