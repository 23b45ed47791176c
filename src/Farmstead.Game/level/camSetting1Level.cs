using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Packages.Cameras;
using Farmstead.Packages.Paths;

namespace Farmstead.Game.Level;

/// <summary>
/// The level's opening cut-scene, a chain of named delayed calls in game time (a pause holds it):
/// glide over the farm (0-5 s), fade out (5 s), the farmer walks on behind the dark screen (6 s),
/// the camera follows him with a fade-in (8 s), fade out (10 s), the vehicle rig is handed over with
/// a fade-in (12 s) and the first instruction panel shows (13 s). The skip button jumps straight to
/// the hand-over. The corn harvest level, which the player watches rather than drives, leaves the
/// chain at 6 s (or at the skip) without handing over a rig.
/// </summary>
public sealed class camSetting1Level : Component
{
    /// <summary>Set by the skip button; the delayed panel then leaves the panel as the player left it.</summary>
    public bool isClickSkip;

    /// <summary>The intro's farmer figure, walked by its path mover.</summary>
    public GameObject? farmer;

    /// <summary>The intro camera; its smooth-follow component starts disabled and targets the farmer.</summary>
    public GameObject? CutSceneCam;

    public GameObject? skipBtn;

    /// <summary>The level's first instruction panel; its button calls <see cref="gotitBtnFtn"/>.</summary>
    public GameObject? gotPetrolDlg;

    public GameObject? handPointer;

    /// <summary>The farmer's path speed from 6 s into the intro.</summary>
    public float newSpeed;

    /// <summary>
    /// Raised when the intro hands the vehicle over, after the rig is shown: the scene binds what else
    /// its hand-over shows here (the harvester's rig, in the harvest level).
    /// </summary>
    public UiEvent onHandOver { get; } = new();

    public void changeCamTarget()
    {
        Fade()?.FadeOut();
        Invoke(nameof(SpeedChanger), 1f);
    }

    public void SpeedChanger()
    {
        if (LevelScene.IsCornHarvest)
        {
            CornEnding();
            return;
        }

        if (camFly.instance.IsAlive())
        {
            camFly.instance!.camFollow = false;
        }

        SetFarmerSpeed(newSpeed);
        Invoke(nameof(activeSF), 2f);
    }

    public void activeSF()
    {
        var follow = CutSceneCam.IsAlive() ? CutSceneCam!.GetComponent<SmoothFollow>() : null;
        if (follow is not null)
        {
            follow.enabled = true;
        }

        SetFarmerSpeed(2f);
        Fade()?.FadeIn();
        Invoke(nameof(callFadeout), 2f);
    }

    public void callFadeout()
    {
        Fade()?.FadeOut();
        Invoke(nameof(ControllerActive), 2f);
    }

    /// <summary>Hands the level to the player: fade in, intro figure and camera gone, the rig shown.</summary>
    public void ControllerActive()
    {
        Fade()?.FadeIn();
        SetShown(farmer, false);
        SetShown(CutSceneCam, false);
        var controller = GameController.instance;
        if (controller.IsAlive())
        {
            if (LevelScene.IsHorseScene)
            {
                controller!.activeHorseMan();
            }
            else
            {
                controller!.activeTractorOnly();
            }
        }
        else
        {
            Debug.LogError($"{name}: no level controller to hand the vehicle to");
        }

        SetShown(skipBtn, false);
        onHandOver.Invoke();
        Invoke(nameof(activeInstPanel), 1f);
    }

    public void activeInstPanel()
    {
        if (!isClickSkip)
        {
            SetShown(gotPetrolDlg, true);
        }

        SetShown(handPointer, !LevelScene.IsHorseScene);
    }

    /// <summary>The skip button: straight to the hand-over with the panel up (or the corn ending).</summary>
    public void skippedFtn()
    {
        isClickSkip = true;
        if (LevelScene.IsCornHarvest)
        {
            CornEnding();
        }
        else
        {
            CancelInvoke();
            ControllerActive();
            SetShown(skipBtn, false);
            SetShown(gotPetrolDlg, true);
            SetShown(handPointer, !LevelScene.IsHorseScene);
        }

        PlayClick();
    }

    /// <summary>The instruction panel's button.</summary>
    public void gotitBtnFtn()
    {
        SetShown(gotPetrolDlg, false);
        PlayClick();
    }

    protected override void Start() => Invoke(nameof(changeCamTarget), 5f);

    /// <summary>Corn harvest level: no rig; the intro camera stays on and the corn crop is selected.</summary>
    private void CornEnding()
    {
        CancelInvoke();
        SetShown(skipBtn, false);
        SetShown(gotPetrolDlg, true);
        SetShown(farmer, false);
        Fade()?.FadeIn();
        if (CropManager.instance.IsAlive())
        {
            CropManager.instance!.cropObjsSel();
        }
        else
        {
            Debug.LogWarning($"{name}: no crop manager to select the corn crop");
        }
    }

    // The fade of this level; a stale one left by an earlier scene is not used.
    private fadeInOut? Fade()
    {
        if (fadeInOut.instance.IsAlive())
        {
            return fadeInOut.instance;
        }

        Debug.LogWarning($"{name}: no screen fade in this level; the intro goes on without it");
        return null;
    }

    private void SetFarmerSpeed(float speed)
    {
        var mover = farmer.IsAlive() ? farmer!.GetComponent<PathMover>() : null;
        mover?.ChangeSpeed(speed);
    }

    private static void PlayClick()
    {
        if (ButtonClick.instance.IsAlive())
        {
            ButtonClick.instance!.ClickSoundPlay();
        }
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj.IsAlive())
        {
            obj!.SetActive(shown);
        }
    }
}
