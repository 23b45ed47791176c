using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Level;

/// <summary>
/// On the vehicle that fetches an implement (the bare tractor, or the horse). Nothing is hitched at
/// run time: touching a waiting implement freezes the vehicle and fades the screen out, and three
/// seconds later, behind the fade, the waiting implement disappears and the level controller swaps
/// in the pre-built rig that already carries it. One second after the fade-in the panel that sends
/// the player to the field shows, with the new vehicle frozen until its button.
/// </summary>
public sealed class AttachChecker : Component
{
    /// <summary>Seconds of game time from the touch to the swap.</summary>
    public const float SwapDelay = 3f;

    /// <summary>Seconds of game time from the swap to the field panel.</summary>
    public const float PanelDelay = 1f;

    /// <summary>The waiting implement that was touched (the whole of it), kept for the delayed swap.</summary>
    public GameObject? tempObject;

    /// <summary>The panel that sends the player to the field; its button calls <see cref="gotitGotoLandBtnftn"/>.</summary>
    public GameObject? gotoLandInst;

    /// <summary>The delayed swap of each attach tag, tested in this order.</summary>
    private static readonly (string Tag, string Swap)[] Swaps =
    [
        (FarmTags.AttachCultivator, nameof(changingTractorWithCult)),
        (FarmTags.AttachSprayer, nameof(changingTractorWithSprayer)),
        (FarmTags.AttachSeedDrill, nameof(changingTractorWithSeedDrill)),
        (FarmTags.AttachTrolly, nameof(changingTractorWithTrolly)),
        (FarmTags.AttachWater, nameof(changingTractorWithWater)),
        (FarmTags.AttachCart, nameof(changingHorseWithCartHorse)),
    ];

    public void changingTractorWithCult() => SwapToTractorRig(c => c.activeTractorCultivator());

    public void changingTractorWithSprayer() => SwapToTractorRig(c => c.activeTractorSprayer());

    public void changingTractorWithSeedDrill() => SwapToTractorRig(c => c.activeTractorSeedDrill());

    public void changingTractorWithTrolly() => SwapToTractorRig(c => c.activeTractorTrolly());

    public void changingTractorWithWater() => SwapToTractorRig(c => c.activeTractorWaterTank());

    /// <summary>The horse stays: only the driving controls hide before the cart is added to its rig.</summary>
    public void changingHorseWithCartHorse()
    {
        SceneObject.Hide(tempObject);
        var controller = LevelActions.Controller;
        controller?.deActivateUI();
        controller?.activeCart();
        FinishSwap();
    }

    /// <summary>Shows the field panel and freezes the vehicle active by now (the new rig's).</summary>
    public void instPanel()
    {
        SceneObject.Show(gotoLandInst);
        LevelActions.FreezeVehicle();
    }

    /// <summary>The field panel's button: the vehicle may drive off.</summary>
    public void gotitGotoLandBtnftn()
    {
        LevelActions.ReleaseVehicle();
        SceneObject.Hide(gotoLandInst);
        LevelActions.Click();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var swap = SwapFor(other.tag);
        if (swap is null)
        {
            return;
        }

        // A second touch within the three seconds runs these steps again with its own swap.
        LevelActions.FreezeVehicle();
        LevelActions.FadeOut();
        tempObject = other.transform.root.gameObject;
        LevelActions.HideDrivingControls();
        Invoke(swap, SwapDelay);
        if (other.tag == FarmTags.AttachCart)
        {
            var loose = GameObject.FindWithTag(FarmTags.AttachCol);
            SceneObject.Hide(loose);
        }
    }

    private static string? SwapFor(string tag)
    {
        foreach (var (attachTag, swap) in Swaps)
        {
            if (tag == attachTag)
            {
                return swap;
            }
        }

        return null;
    }

    private void SwapToTractorRig(Action<GameController> showRig)
    {
        SceneObject.Hide(tempObject);
        var controller = LevelActions.Controller;
        if (controller is not null)
        {
            controller.deActiveUiAndTractor();
            showRig(controller);
        }

        FinishSwap();
    }

    private void FinishSwap()
    {
        LevelActions.FadeIn();
        Invoke(nameof(instPanel), PanelDelay);
    }
}
