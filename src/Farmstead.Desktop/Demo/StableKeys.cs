using Farmstead.Engine;
using Farmstead.Game.Scenes;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// Developer keys of the stable: V swaps the paddock view for the ridden horse's chase camera and
/// back, C hitches the cart to the ridden horse (the farmer moves from the saddle to the bench) or
/// unhitches it, Escape quits.
/// </summary>
internal sealed class StableKeys : Component
{
    public HorseRig? rig;

    public GameObject? paddockView;

    protected internal override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Application.Quit();
        }

        if (rig is null)
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.V) && paddockView is not null)
        {
            var riding = paddockView.activeSelf;
            paddockView.SetActive(!riding);
            rig.Camera.SetActive(riding);
        }

        if (Input.GetKeyDown(KeyCode.C))
        {
            var hitched = !rig.Cart.Root.activeSelf;
            rig.Cart.Root.SetActive(hitched);
            rig.Cart.Driver.SetActive(hitched);
            rig.Rider.SetActive(!hitched);
        }
    }
}
