using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Packages.Ads;

/// <summary>
/// A house ad on screen, over every game screen: a farm picture across the top (a tractor working a
/// field under a drifting sky) and a cream panel with the card's title and text below. A video's
/// tractor crosses the field as the video runs, with a progress bar and its remaining seconds; a
/// rewarded video ends with a coin popping up. The close button sits top right: a countdown ring
/// stands in for it while the ad cannot be closed yet, and on a rewarded video before its end it
/// reads "Skip (no reward)". The backdrop catches the pointer, so nothing under the ad can be pressed.
/// </summary>
internal sealed class HouseAdView : IDisposable
{
    /// <summary>Height of the text panel at the bottom; the picture fills the rest.</summary>
    private const float PanelHeight = 250f;

    private const float FieldHeight = 150f;

    /// <summary>Seconds a still card's tractor takes to cross its field (it loops).</summary>
    private const float StillCrossingSeconds = 9f;

    private const float StillStart = 0.45f;

    private static readonly Color Soil = Color.FromHex("#7A4E2C");
    private static readonly Color Furrow = Color.FromHex("#5E3B20");
    private static readonly Color HillNear = Color.FromHex("#5E9B35");
    private static readonly Color HillFar = Color.FromHex("#86B85A");
    private static readonly Color Sun = Color.FromHex("#FFE07A");
    private static readonly Color Tyre = Color.FromHex("#2A2A2A");
    private static readonly Color Glass = Color.FromHex("#BFE6F5");
    private static readonly Color Coin = Color.FromHex("#F5C542");
    private static readonly Color CoinEdge = Color.FromHex("#C9922A");

    private readonly HouseAdScreen _screen;
    private readonly Canvas _canvas;
    private readonly RectTransform _art;
    private readonly RectTransform _tractor;
    private readonly RectTransform _rearWheel;
    private readonly RectTransform _frontWheel;
    private readonly RectTransform _body;
    private readonly RectTransform _sunHalo;
    private readonly List<Image> _worked = new();
    private readonly List<(RectTransform Rect, float Speed, float Start)> _clouds = new();
    private readonly List<Image> _puffs = new();
    private readonly RectTransform _coin;
    private readonly Text _coinLabel;
    private readonly Image _progress;
    private readonly GameObject _progressTrack;
    private readonly Text _status;
    private readonly Button _close;
    private readonly Text _closeCaption;
    private readonly GameObject _wait;
    private readonly Image _waitRing;
    private readonly Text _waitSeconds;
    private readonly Text _rewardTag;

    public HouseAdView(HouseAdScreen screen)
    {
        _screen = screen;
        var card = screen.Card;
        _canvas = Ui.CreateCanvas("House ad", HouseAdColors.SortingOrder);
        Component.DontDestroyOnLoad(_canvas.gameObject);
        var backdrop = Ui.CreateImage("HouseAdBackdrop", _canvas, UiPlacement.Fill, HouseAdColors.Ink);
        backdrop.raycastTarget = true;

        // The picture, top to bottom: sky, sun, clouds, hills, the field and the tractor on it.
        _art = Ui.CreateRect("HouseAdArt", backdrop, UiPlacement.Stretch(bottom: PanelHeight));
        Decor(Ui.CreateImage("Sky", _art, UiPlacement.Fill, Color.white, HouseAdArt.Sky));
        _sunHalo = Decor(Ui.CreateImage("SunHalo", _art, UiPlacement.At(UiAnchor.TopRight, new Vector2(-270f, 70f), new Vector2(190f, 190f)), Sun.WithAlpha(0.3f), HouseAdArt.Disc)).rectTransform;
        Decor(Ui.CreateImage("Sun", _art, UiPlacement.At(UiAnchor.TopRight, new Vector2(-300f, 100f), new Vector2(130f, 130f)), Sun, HouseAdArt.Disc));
        foreach (var (y, size, speed, start) in new[] { (60f, 1.2f, 18f, 0.15f), (120f, 0.8f, 28f, 0.55f), (30f, 0.9f, 12f, 0.85f) })
        {
            var cloud = Decor(Ui.CreateImage("Cloud", _art, UiPlacement.At(UiAnchor.TopLeft, new Vector2(0f, y), new Vector2(192f * size, 96f * size)), Color.white.WithAlpha(0.92f), HouseAdArt.Cloud));
            _clouds.Add((cloud.rectTransform, speed, start));
        }

        Decor(Ui.CreateImage("HillFar", _art, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(-200f, -FieldHeight + 10f), new Vector2(1000f, 150f), UiAnchor.BottomLeft), HillFar, HouseAdArt.Hill));
        Decor(Ui.CreateImage("HillNear", _art, UiPlacement.At(UiAnchor.BottomRight, new Vector2(260f, -FieldHeight + 10f), new Vector2(1150f, 110f), UiAnchor.BottomRight), HillNear, HouseAdArt.Hill));

        var field = Decor(Ui.CreateImage("Field", _art, new UiPlacement(UiAnchor.BottomLeft, UiAnchor.BottomRight, Vector2.Zero, new Vector2(0f, FieldHeight), UiAnchor.Bottom), Soil));
        for (var row = 0; row < 4; row++)
        {
            Decor(Ui.CreateImage("Furrow", field, new UiPlacement(UiAnchor.TopLeft, UiAnchor.TopRight, new Vector2(0f, 22f + (row * 34f)), new Vector2(0f, 6f), UiAnchor.Top), Furrow));
        }

        // The worked part of the field (crop and its rows) grows behind the tractor.
        _worked.Add(Decor(Ui.CreateImage("Worked", field, UiPlacement.Fill, card.Crop)));
        var rowColour = (card.Crop * 0.78f).WithAlpha(1f);
        for (var row = 0; row < 4; row++)
        {
            _worked.Add(Decor(Ui.CreateImage("CropRow", field, new UiPlacement(UiAnchor.TopLeft, UiAnchor.TopRight, new Vector2(0f, 22f + (row * 34f)), new Vector2(0f, 6f), UiAnchor.Top), rowColour)));
        }

        foreach (var part in _worked)
        {
            part.type = ImageType.Filled;
            part.fillMethod = FillMethod.Horizontal;
            part.fillAmount = 0f;
        }

        (_tractor, _body, _rearWheel, _frontWheel) = BuildTractor(_art, card.Paint);

        _coin = Decor(Ui.CreateImage("HouseAdCoin", _art, UiPlacement.At(UiAnchor.Center, new Vector2(0f, -20f), new Vector2(170f, 170f)), CoinEdge, HouseAdArt.Disc)).rectTransform;
        Decor(Ui.CreateImage("CoinFace", _coin, UiPlacement.Stretch(14f, 14f, 14f, 14f), Coin, HouseAdArt.Disc));
        _coinLabel = Ui.CreateText("CoinLabel", _coin, UiPlacement.Fill, "+", 96, CoinEdge);
        _coinLabel.fontStyle = FontStyle.Bold;
        _coin.gameObject.SetActive(false);

        // The text panel.
        var panel = Decor(Ui.CreateImage("HouseAdPanel", backdrop, new UiPlacement(UiAnchor.BottomLeft, UiAnchor.BottomRight, Vector2.Zero, new Vector2(0f, PanelHeight), UiAnchor.Bottom), HouseAdColors.Cream));
        _progressTrack = Decor(Ui.CreateImage("HouseAdProgressTrack", panel, new UiPlacement(UiAnchor.TopLeft, UiAnchor.TopRight, Vector2.Zero, new Vector2(0f, 12f), UiAnchor.Top), HouseAdColors.Ink.WithAlpha(0.25f))).gameObject;
        _progress = Decor(Ui.CreateImage("HouseAdProgress", _progressTrack.GetComponent<Image>()!, UiPlacement.Fill, HouseAdColors.Wheat));
        _progress.type = ImageType.Filled;
        _progress.fillMethod = FillMethod.Horizontal;
        _progress.fillAmount = 0f;
        _progressTrack.SetActive(screen.VideoSeconds > 0f);

        var title = Ui.CreateText("HouseAdTitle", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(64f, 34f), new Vector2(860f, 60f)), card.Title, 46, HouseAdColors.Field, TextAnchor.MiddleLeft);
        title.fontStyle = FontStyle.Bold;
        Ui.CreateText("HouseAdBody", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(64f, 100f), new Vector2(860f, 90f)), card.Body, 28, HouseAdColors.Ink, TextAnchor.UpperLeft);
        var brand = Decor(Ui.CreateImage("HouseAdBrand", panel, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(64f, -22f), new Vector2(190f, 40f)), HouseAdColors.Field, HouseAdArt.Pill));
        brand.type = ImageType.Sliced;
        Ui.CreateText("BrandName", brand, UiPlacement.Fill, "FARMSTEAD", 22, HouseAdColors.Cream).fontStyle = FontStyle.Bold;
        _status = Ui.CreateText("HouseAdStatus", panel, UiPlacement.At(UiAnchor.TopRight, new Vector2(-64f, 40f), new Vector2(280f, 50f)), "", 30, HouseAdColors.Ink, TextAnchor.MiddleRight);
        _status.fontStyle = FontStyle.Bold;

        // Top corners: the ad's tag (and a rewarded video's promise) on the left, closing on the right.
        var tag = Decor(Ui.CreateImage("HouseAdTag", backdrop, UiPlacement.At(UiAnchor.TopLeft, new Vector2(24f, 20f), new Vector2(64f, 36f)), HouseAdColors.Ink.WithAlpha(0.6f), HouseAdArt.Pill));
        tag.type = ImageType.Sliced;
        Ui.CreateText("TagText", tag, UiPlacement.Fill, "Ad", 22, HouseAdColors.Cream).fontStyle = FontStyle.Bold;
        var reward = Decor(Ui.CreateImage("HouseAdRewardTag", backdrop, UiPlacement.At(UiAnchor.TopLeft, new Vector2(100f, 20f), new Vector2(250f, 36f)), HouseAdColors.Ink.WithAlpha(0.6f), HouseAdArt.Pill));
        reward.type = ImageType.Sliced;
        _rewardTag = Ui.CreateText("RewardTagText", reward, UiPlacement.Fill, "", 22, HouseAdColors.Cream);
        _rewardTag.fontStyle = FontStyle.Bold;
        reward.gameObject.SetActive(screen.Kind == HouseAdKind.RewardedVideo);

        _wait = Ui.CreateRect("HouseAdWait", backdrop, UiPlacement.At(UiAnchor.TopRight, new Vector2(-24f, 16f), new Vector2(60f, 60f))).gameObject;
        Decor(Ui.CreateImage("WaitBack", _wait.GetComponent<RectTransform>()!, UiPlacement.Fill, HouseAdColors.Ink.WithAlpha(0.6f), HouseAdArt.Disc));
        _waitRing = Decor(Ui.CreateImage("WaitRing", _wait.GetComponent<RectTransform>()!, UiPlacement.Fill, HouseAdColors.Cream, HouseAdArt.Ring));
        _waitRing.type = ImageType.Filled;
        _waitRing.fillMethod = FillMethod.Radial360;
        _waitRing.fillOrigin = 2;
        _waitSeconds = Ui.CreateText("WaitSeconds", _wait.GetComponent<RectTransform>()!, UiPlacement.Fill, "", 26, HouseAdColors.Cream);
        _waitSeconds.fontStyle = FontStyle.Bold;

        _close = Ui.CreateButton("HouseAdClose", backdrop, UiPlacement.At(UiAnchor.TopRight, new Vector2(-24f, 16f), new Vector2(150f, 60f)), null, HouseAdColors.Cream, null, 26, HouseAdArt.Pill);
        _close.GetComponent<Image>()!.type = ImageType.Sliced;
        var cross = Ui.CreateRect("Cross", _close, UiPlacement.At(UiAnchor.Left, new Vector2(30f, 0f), new Vector2(26f, 26f), UiAnchor.Center));
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = Decor(Ui.CreateImage("Bar", cross, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(28f, 6f)), HouseAdColors.Ink, HouseAdArt.Pill));
            bar.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        }

        _closeCaption = Ui.CreateText("CloseCaption", _close, UiPlacement.Stretch(left: 52f, right: 16f), "Close", 26, HouseAdColors.Ink, TextAnchor.MiddleLeft);
        _closeCaption.fontStyle = FontStyle.Bold;
        _closeCaption.wrap = false;
        _close.onClick.AddListener(() => _screen.Close());

        // The ad's texts are English whatever the game's language, so they keep English's direction:
        // laid out right to left in Arabic or Urdu, a sentence's full stop would open its last line.
        foreach (var label in _canvas.GetComponentsInChildren<Text>(includeInactive: true))
        {
            label.directionFromText = true;
        }

        Refresh();
    }

    /// <summary>The close button, for tests that press it as a player would.</summary>
    public Button CloseButton => _close;

    /// <summary>Once a frame while the ad is up: the picture moves on and the texts follow the video.</summary>
    public void Refresh()
    {
        var t = _screen.Elapsed;
        var video = _screen.VideoSeconds > 0f;
        var rewarded = _screen.Kind == HouseAdKind.RewardedVideo;
        // A still card's tractor loops across its field, starting in the middle of the picture.
        var progress = video ? Math.Clamp(t / _screen.VideoSeconds, 0f, 1f) : ((t / StillCrossingSeconds) + StillStart) % 1f;
        Animate(t, progress);

        var canClose = _screen.CanClose;
        _close.gameObject.SetActive(canClose);
        _wait.SetActive(!canClose);
        if (!canClose)
        {
            var left = Math.Max(0f, _screen.CloseAfterSeconds - t);
            _waitRing.fillAmount = _screen.CloseAfterSeconds > 0f ? left / _screen.CloseAfterSeconds : 0f;
            _waitSeconds.text = WholeSeconds(left);
        }

        var skipping = video && !_screen.IsWatched;
        var caption = rewarded && skipping ? "Skip (no reward)" : skipping ? "Skip" : "Close";
        if (_closeCaption.text != caption)
        {
            _closeCaption.text = caption;
            // The pill grows with its caption, keeping its right edge in the corner.
            var rect = _close.GetComponent<RectTransform>()!;
            rect.sizeDelta = new Vector2(rewarded && skipping ? 320f : skipping ? 130f : 150f, rect.sizeDelta.Y);
        }

        _progress.fillAmount = progress;
        if (!video)
        {
            _status.text = "";
            return;
        }

        var seconds = WholeSeconds(_screen.SecondsLeft);
        _status.text = _screen.IsWatched ? (rewarded ? "Reward earned!" : "") : (rewarded ? "Reward in " : "Ends in ") + seconds + " s";
        _rewardTag.text = _screen.IsWatched ? "Reward earned" : "Reward in " + seconds + " s";
        _status.color = _screen.IsWatched ? HouseAdColors.Field : HouseAdColors.Ink;

        var showCoin = rewarded && _screen.IsWatched;
        _coin.gameObject.SetActive(showCoin);
        if (showCoin)
        {
            // Pops up with a little overshoot, then bobs.
            var s = _screen.SinceWatched;
            var pop = s < 0.35f ? 1.25f * Smooth(s / 0.35f) : s < 0.5f ? 1.25f - (0.25f * Smooth((s - 0.35f) / 0.15f)) : 1f;
            _coin.transform.localScale = new Vector3(pop, pop, 1f);
            _coin.anchoredPosition = new Vector2(0f, -20f + (6f * MathF.Sin(s * 3f)));
        }
    }

    public void Dispose() => Component.Destroy(_canvas.gameObject);

    private void Animate(float t, float progress)
    {
        // The picture is as wide as the screen in reference units (wider than 1280 on a wide screen).
        var width = Math.Max(_art.rect.width, 1f);
        foreach (var (rect, speed, start) in _clouds)
        {
            var span = width + 300f;
            var x = (((start * span) + (t * speed)) % span) - 250f;
            rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
        }

        var halo = 1f + (0.06f * MathF.Sin(t * 2.2f));
        _sunHalo.transform.localScale = new Vector3(halo, halo, 1f);

        // The tractor drives in from the left edge and off at the right as the ad runs, working the
        // field behind its rear wheel, so the whole field is done when the video is.
        var tractorX = -280f + (progress * (width + 300f));
        _tractor.anchoredPosition = new Vector2(tractorX, -FieldHeight + 40f);
        var worked = Math.Clamp((tractorX + 20f) / width, 0f, 1f);
        foreach (var part in _worked)
        {
            part.fillAmount = worked;
        }

        var rolled = tractorX;
        _rearWheel.transform.localEulerAngles = new Vector3(0f, 0f, -rolled / 55f * (180f / MathF.PI));
        _frontWheel.transform.localEulerAngles = new Vector3(0f, 0f, -rolled / 34f * (180f / MathF.PI));
        _body.anchoredPosition = new Vector2(0f, 1.5f * MathF.Sin(t * 16f));

        for (var i = 0; i < _puffs.Count; i++)
        {
            var phase = ((t * 0.9f) + (i / (float)_puffs.Count)) % 1f;
            var puff = _puffs[i];
            var size = 18f + (phase * 30f);
            puff.rectTransform.anchoredPosition = new Vector2(-phase * 40f, -phase * 70f);
            puff.rectTransform.sizeDelta = new Vector2(size, size);
            puff.color = new Color(0.85f, 0.85f, 0.85f, 0.7f * (1f - phase));
        }
    }

    /// <summary>A tractor seen from the side, facing right: big rear wheel, small front wheel, bonnet, cab and exhaust.</summary>
    private (RectTransform Root, RectTransform Body, RectTransform Rear, RectTransform Front) BuildTractor(RectTransform art, Color paint)
    {
        var root = Ui.CreateRect("HouseAdTractor", art, UiPlacement.At(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(260f, 170f), UiAnchor.BottomLeft));
        var body = Ui.CreateRect("Body", root, UiPlacement.Fill);
        var dark = paint * 0.7f;
        dark = dark.WithAlpha(1f);

        var exhaust = Decor(Ui.CreateImage("Exhaust", body, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(178f, -88f), new Vector2(10f, 44f), UiAnchor.BottomLeft), Tyre));
        for (var i = 0; i < 3; i++)
        {
            _puffs.Add(Decor(Ui.CreateImage("Puff", exhaust, UiPlacement.At(UiAnchor.Top, Vector2.Zero, new Vector2(20f, 20f), UiAnchor.Center), Color.white, HouseAdArt.Disc)));
        }

        Sliced(Ui.CreateImage("Chassis", body, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(30f, -40f), new Vector2(215f, 40f), UiAnchor.BottomLeft), dark, HouseAdArt.Rounded));
        Sliced(Ui.CreateImage("Bonnet", body, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(120f, -62f), new Vector2(130f, 52f), UiAnchor.BottomLeft), paint, HouseAdArt.Rounded));
        Decor(Ui.CreateImage("Grille", body, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(236f, -70f), new Vector2(12f, 36f), UiAnchor.BottomLeft), dark));
        var cab = Sliced(Ui.CreateImage("Cab", body, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(24f, -62f), new Vector2(104f, 108f), UiAnchor.BottomLeft), paint, HouseAdArt.Rounded));
        Sliced(Ui.CreateImage("Window", cab, UiPlacement.Stretch(14f, 14f, 14f, 44f), Glass, HouseAdArt.Rounded));
        Sliced(Ui.CreateImage("Roof", body, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(14f, -164f), new Vector2(124f, 16f), UiAnchor.BottomLeft), dark, HouseAdArt.Rounded));

        var rear = Decor(Ui.CreateImage("RearWheel", root, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(70f, -55f), new Vector2(110f, 110f), UiAnchor.Center), Color.white, HouseAdArt.Wheel)).rectTransform;
        var front = Decor(Ui.CreateImage("FrontWheel", root, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(210f, -34f), new Vector2(68f, 68f), UiAnchor.Center), Color.white, HouseAdArt.Wheel)).rectTransform;
        return (root, body, rear, front);
    }

    private static Image Sliced(Image image)
    {
        image.type = ImageType.Sliced;
        return Decor(image);
    }

    /// <summary>Pictures let the pointer through to the backdrop, which is what holds it.</summary>
    private static Image Decor(Image image)
    {
        image.raycastTarget = false;
        return image;
    }

    private static string WholeSeconds(float seconds) => ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - (2f * x));
    }
}
