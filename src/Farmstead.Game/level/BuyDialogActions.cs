using Farmstead.Engine;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Level;

/// <summary>
/// What the fuel station's dialog and the seed merchant's do alike: pay the price or offer a video
/// for cash, pay that video's reward, the not-enough-cash text that turns "Back" into the button
/// that gives up, and giving up, which fails the level.
/// </summary>
public static class BuyDialogActions
{
    /// <summary>Seconds the not-enough-cash text stays, with time running, before the back buttons swap.</summary>
    public const float NotEnoughCashSeconds = 1.5f;

    /// <summary>Takes <paramref name="price"/> and closes <paramref name="dialog"/>; with cash short, shows <paramref name="videoOffer"/> instead and returns false.</summary>
    public static bool TryPay(int price, GameObject? dialog, GameObject? videoOffer)
    {
        if (SavedProgress.Cash < price)
        {
            SceneObject.Show(videoOffer);
            return false;
        }

        SavedProgress.AddCash(-price);
        SceneObject.Hide(dialog);
        return true;
    }

    /// <summary>Asks for a rewarded video; only a video watched to its end, with <paramref name="owner"/> still alive, runs <paramref name="reward"/>.</summary>
    public static void WatchVideo(Component owner, Action reward) => AdmobScript.s_ShowRewardVideo(earned =>
    {
        if (earned && owner.IsAlive())
        {
            reward();
        }
    });

    /// <summary>The video's reward: <paramref name="cash"/>, logged, and the offer closes; the player buys with the buy button afterwards.</summary>
    public static void PayVideoReward(int cash, GameObject? videoOffer)
    {
        SavedProgress.AddCash(cash);
        Debug.Log(LandChecker.VideoRewardLogLine);
        SceneObject.Hide(videoOffer);
    }

    /// <summary>
    /// "Back" the first time: <paramref name="text"/> shows for <see cref="NotEnoughCashSeconds"/>
    /// with time running (the dialog stands with time stopped), then <paramref name="owner"/>'s
    /// <paramref name="then"/> runs (<see cref="SwapBackButtons"/>).
    /// </summary>
    public static void ShowNotEnoughCash(Component owner, GameObject? text, string then)
    {
        Time.timeScale = 1f;
        owner.CancelInvoke(then);
        SceneObject.Show(text);
        owner.Invoke(then, NotEnoughCashSeconds);
    }

    /// <summary>Time stops again, the text goes and the back button that gives up replaces the first.</summary>
    public static void SwapBackButtons(GameObject? text, GameObject? backNew, GameObject? backOld)
    {
        Time.timeScale = LevelPause.StoppedTimeScale;
        SceneObject.Hide(text);
        SceneObject.Show(backNew);
        SceneObject.Hide(backOld);
    }

    /// <summary>Giving up: <paramref name="notice"/> and <paramref name="dialog"/> close and the level fails.</summary>
    public static void GiveUp(GameObject? notice, GameObject? dialog)
    {
        SceneObject.Hide(notice);
        SceneObject.Hide(dialog);
        LevelActions.FailLevel();
    }
}
