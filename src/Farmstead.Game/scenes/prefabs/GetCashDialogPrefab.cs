using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The get-cash dialog that the garage, the crop selection and the levels hold: a coin and "+750"
/// that pulse once the dialog's animations start, "Watch Video" and "Close". The video button plays a
/// rewarded video when one is ready and grants the 750 when it was watched to its end; with none ready
/// it shows the dialog's own no-video notice. Built hidden; the scene binds "Close" (and opens the
/// dialog) through <paramref name="onClose"/>.
/// </summary>
public static class GetCashDialogPrefab
{
    public static GetCashDialog Build(Component parent, Action? onClose = null)
    {
        var root = UiKit.Backdrop("InappDlg", parent);
        var dialog = root.gameObject.AddComponent<gameInapps>();
        var panel = UiKit.Panel("InappBox", root, new Vector2(640f, 460f));
        UiKit.Title(panel, "Get Cash");
        var coin = Ui.CreateImage("InappCoin", panel, UiPlacement.At(UiAnchor.Top, new Vector2(-95f, 104f), new Vector2(110f, 110f), UiAnchor.Top), Color.white, UiKit.Icon("Coin"));
        coin.raycastTarget = false;
        UiKit.Label("InappAmount", panel, UiPlacement.At(UiAnchor.Top, new Vector2(80f, 114f), new Vector2(200f, 90f), UiAnchor.Top), "+" + gameInapps.GrantAmount, 56, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft, localise: false);
        UiKit.Body("InappText", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 232f), new Vector2(560f, 80f), UiAnchor.Top), "Watch a video to get free cash");
        var close = UiKit.DeclineButton("InappCloseBtn", panel, UiKit.RowSlot(0, 2, width: 270f), "Close");
        var watch = UiKit.ConfirmButton("InappVideoBtn", panel, UiKit.RowSlot(1, 2, width: 270f), "Watch Video", "Next");
        var notice = TimeOverDialogPrefab.NoticeStrip("InappNoVideo", root, "Video is not ready");

        dialog.noVideoDlg = notice;
        dialog.uiAnims.Add(UiKit.Pulse(coin.gameObject, 0.12f, 1.2f));
        dialog.uiAnims.Add(UiKit.Pulse(watch.gameObject, 0.05f, 1.6f));
        watch.OnClick(() => WatchVideo(dialog));
        if (onClose is not null)
        {
            close.OnClick(onClose);
        }

        root.gameObject.SetActive(false);
        return new GetCashDialog(root.gameObject, dialog, watch, close, notice);
    }

    /// <summary>A ready video is played and pays on its end; without one the dialog says so.</summary>
    private static void WatchVideo(gameInapps dialog)
    {
        if (!AdmobScript.s_IsVideoReady())
        {
            dialog.noVideoFtn();
            return;
        }

        dialog.watchVideoCash();
        AdmobScript.s_ShowRewardVideo(earned =>
        {
            if (earned)
            {
                dialog.grantingCash();
            }
        });
    }
}
