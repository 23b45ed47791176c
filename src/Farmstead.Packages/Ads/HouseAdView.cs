using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Packages.Ads;

/// <summary>
/// The full-screen card of a house ad, on a canvas above every game screen. The dimmed backdrop
/// catches the pointer, so nothing of the game under the ad can be pressed while it is up.
/// </summary>
internal sealed class HouseAdView : IDisposable
{
    private readonly HouseAdScreen _screen;
    private readonly Canvas _canvas;
    private readonly Text _status;
    private readonly Button _close;
    private readonly Text _closeCaption;

    public HouseAdView(HouseAdScreen screen)
    {
        _screen = screen;
        _canvas = Ui.CreateCanvas("House ad", HouseAdColors.SortingOrder);
        Component.DontDestroyOnLoad(_canvas.gameObject);
        var backdrop = Ui.CreateImage("Backdrop", _canvas, UiPlacement.Fill, HouseAdColors.Dim);
        backdrop.raycastTarget = true;

        var card = Ui.CreateImage("Card", backdrop, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(820f, 480f)), HouseAdColors.Cream);
        var band = Ui.CreateImage("Band", card, new UiPlacement(UiAnchor.TopLeft, UiAnchor.TopRight, Vector2.Zero, new Vector2(0f, 110f), UiAnchor.Top), HouseAdColors.Field);
        Ui.CreateText("Title", band, UiPlacement.Fill, screen.Title, 44, HouseAdColors.Cream).fontStyle = FontStyle.Bold;
        Ui.CreateText("Body", card, UiPlacement.At(UiAnchor.Center, new Vector2(0f, 10f), new Vector2(700f, 180f)), screen.Body, 30, HouseAdColors.Ink);
        Ui.CreateText("Tag", card, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(30f, -20f), new Vector2(200f, 40f)), "FARMSTEAD", 22, HouseAdColors.Field, TextAnchor.MiddleLeft);
        _status = Ui.CreateText("Status", card, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -20f), new Vector2(440f, 50f)), "", 26, HouseAdColors.Ink);
        _close = Ui.CreateButton("Close", card, UiPlacement.At(UiAnchor.BottomRight, new Vector2(-20f, -16f), new Vector2(150f, 56f)), "Close", HouseAdColors.Wheat, HouseAdColors.Ink, 26);
        _close.onClick.AddListener(() => _screen.Close());
        _closeCaption = _close.GetComponentInChildren<Text>()!;
        Refresh();
    }

    /// <summary>The close button, for tests that press it as a player would.</summary>
    public Button CloseButton => _close;

    public void Refresh()
    {
        _close.gameObject.SetActive(_screen.CanClose);
        if (_screen.VideoSeconds <= 0f)
        {
            return;
        }

        var rewarded = _screen.Kind == HouseAdKind.RewardedVideo;
        var seconds = ((int)MathF.Ceiling(_screen.SecondsLeft)).ToString(CultureInfo.InvariantCulture);
        _status.text = _screen.IsWatched
            ? (rewarded ? "Reward earned!" : "")
            : (rewarded ? "Reward in " : "Video ends in ") + seconds;
        _closeCaption.text = _screen.IsWatched || !rewarded ? "Close" : "Skip";
    }

    public void Dispose() => Component.Destroy(_canvas.gameObject);
}
