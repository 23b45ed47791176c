/*
 * Builds the garage menu together with the 3D showroom behind it, and hands the parts to a
 * tractorGarage component that receives the presses. Build creates the frame and the component,
 * lets Showroom make the yard, the camera and the four models, then adds the arrows, cards,
 * free-cash button, notices and dialogs. Models and cards are matched by position, in the order
 * red, green, blue, orange. MirrorShown makes a card follow its model, so browsing only has to
 * switch models. Red is the one shown at the start.
 */
using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "2Garage": the tractors on a turning stand in front of the barn, one at a time, with the arrows
/// to browse them; under the tractor its card (name, price and lock, and the button that buys or
/// chooses it, with the chosen one's tick); the free-cash video button at the bottom left with its
/// countdown; the cash with its "+" for the get-cash dialog; Back and Next.
/// </summary>
public static class GarageScene
{
    /// <summary>Seconds the stand takes to turn once.</summary>
    public const float TurnSeconds = 24f;

    /// <summary>
    /// GarageTexts has this sentence as the English text of a row, so the two must change together.
    /// </summary>
    public const string FreeTractorText = "Watch a video to get the orange tractor for free.";

    /// <summary>
    /// Only the stand is placed from this point. The yard, barn and camera have fixed positions of
    /// their own, so moving it means adjusting them too.
    /// </summary>
    private static readonly Vector3 StandCentre = Vector3.Zero;

    public static void Build()
    {
        // No backdrop is asked for, because Showroom builds the view behind the menu.
        var screen = MenuFrame.Build("Garage", null);
        var garage = new GameObject("tractorGarage").AddComponent<tractorGarage>();
        var models = Showroom();

        MenuFrame.Back(screen, garage.backBtnFtn);
        var (cash, _) = MenuFrame.Cash(screen, garage.openInappsDlg);
        garage.myCash = cash;
        // The button is looked up by its name, so this must come after MenuFrame.Back and fails
        // with a null reference if that name changes.
        garage.backBottom = screen.Content.transform.Find("BackBtn")!.gameObject;
        MenuFrame.Next(screen, "Next", garage.nextBtnFtn);

        var previous = Browse("PreviousTractorBtn", screen, UiAnchor.Left, MenuFrame.EdgeInset, 90f).OnClick(garage.PreButton);
        var next = Browse("NextTractorBtn", screen, UiAnchor.Right, -MenuFrame.EdgeInset, -90f).OnClick(garage.nextButton);
        screen.Anims.Add(UiMotion.PopIn(previous.gameObject, 0.2f));
        screen.Anims.Add(UiMotion.PopIn(next.gameObject, 0.2f));

        // The four cards share this one strip, with one shown at a time. Its top edge is 300 above
        // the bottom of the screen (140 + 160), which is why the notices further down use 330.
        var cards = Ui.CreateRect("TractorCards", screen.Content, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -140f), new Vector2(560f, 160f), UiAnchor.Bottom));
        var red = Card(cards, "RedCard", "Red Tractor", 0, garage.RedTractorSelected);
        // The prices of green, blue and orange must stay above zero, since Card makes a lock only
        // then. Without one, the free-tractor button would have no parent and Build would fail.
        var green = Card(cards, "GreenCard", "Green Tractor", tractorGarage.GreenPrice, garage.greenTractorSelected);
        var blue = Card(cards, "BlueCard", "Blue Tractor", tractorGarage.BluePrice, garage.BlueTractorSelected);
        var orange = Card(cards, "OrangeCard", "Orange Tractor", tractorGarage.OrangePrice, garage.OrangeTractorSelected);
        // The strip slides in rather than the single cards, so one animation serves whichever card
        // is showing.
        screen.Anims.Add(UiMotion.SlideIn(cards.gameObject, new Vector2(0f, 320f), 0.15f));

        (garage.redTractor, garage.greenTractor, garage.blueTractor, garage.orangeTractor) = (models[0], models[1], models[2], models[3]);
        (garage.redGlow, garage.GreenGlow, garage.BlueGlow, garage.OrangeGlow) = (red.Mark, green.Mark, blue.Mark, orange.Mark);
        (garage.greenLock, garage.blueLock, garage.orangeLock) = (green.Lock!, blue.Lock!, orange.Lock!);
        // Sources and followers are paired by index: the card at a position is shown while the
        // model at that position is. A different order in either array would put a card under the
        // wrong tractor.
        var mirror = cards.gameObject.AddComponent<MirrorShown>();
        mirror.sources = [.. models];
        mirror.followers = [red.Root, green.Root, blue.Root, orange.Root];

        FreeCashButton(screen, garage);

        // Over the stand, clear of the card whose button raised them.
        garage.noCashNew = MenuFrame.Notice(screen.Content, "noCashNew", "Not enough cash", bottom: 330f);
        garage.novideoText = MenuFrame.Notice(screen.Content, "novideoText", "Video is not ready", bottom: 330f);
        garage.videoDlg = FreeTractorDialog(screen, garage);
        // Names the tractor that the video dialog offers, to match its text and the button on the
        // orange card.
        garage.whichTractor = "Orange";
        // Beside the orange tractor's card while it is locked: the offer of it for a video.
        var freeTractor = UiKit.ConfirmButton("FreeTractorBtn", orange.Lock!.transform, UiPlacement.At(UiAnchor.Left, new Vector2(554f, 0f), new Vector2(200f, 72f), UiAnchor.Left), "Free", "Video");
        // The button sits 554 into the lock, which itself starts 26 into the card, so it begins at
        // 580, 20 beyond the right edge of the 560-wide card.
        freeTractor.OnClick(() => garage.videoDlg.SetActive(true)).OnClick(garage.PlayVideo);
        garage.inappDlg = GetCashDialogPrefab.Build(screen.Dialogs, garage.closeInappsDlg).Root;
    }

    /// <summary>The barn, the yard and the turning stand with the four tractors; returns the models, red first.</summary>
    private static GameObject[] Showroom()
    {
        var m = new FarmMaterials();
        FarmLight.Morning.Apply();
        GroundPrefab.Build(m, new Vector3(0f, 0f, 20f), 240f);
        // The small lift keeps the dirt just above the ground; two surfaces at the same height
        // would flicker through each other.
        GroundPrefab.Patch(m, "Yard", "DirtRoad", new Vector2(0f, 2f), new Vector2(22f, 16f), lift: 0.015f);
        BarnPrefab.Build(m, "Barn", new Vector3(0f, 0f, 13f), 180f, FarmPlan.BarnDoorWidth);
        var scenery = new GameObject("GarageScenery");
        foreach (var (x, z, h) in new[] { (-14f, 10f, 8f), (15f, 12f, 9f), (-20f, 24f, 10f), (22f, 26f, 9f), (-9f, 30f, 11f), (9f, 34f, 10f) })
        {
            // Trees go into the scenery group first, so with one child added per call the names
            // run from Tree1 to Tree6. Anything added before this loop would shift the numbers.
            TreePrefab.Leafy(scenery, $"Tree{scenery.transform.childCount + 1}", new Vector3(x, 0f, z), h, m);
        }

        // The fences run along x = -11 and x = 11, the side edges of the 22-wide yard.
        FencePrefab.Line(scenery, "YardFenceL", new Vector2(-11f, -6f), new Vector2(-11f, 8f), m);
        FencePrefab.Line(scenery, "YardFenceR", new Vector2(11f, -6f), new Vector2(11f, 8f), m);
        HayBalePrefab.Round(scenery, "Bale1", new Vector3(-8f, 0f, 6f), 20f, m);
        HayBalePrefab.Round(scenery, "Bale2", new Vector3(-9.2f, 0f, 3.6f), 70f, m);

        // The heights build on each other. The plinth reaches 0.24, the deck spans 0.22 to 0.32
        // and so sinks slightly into it, and the tractors are placed at 0.32, on the deck's top.
        // Change one and the others must follow.
        var stand = Group(scenery, "Stand", StandCentre);
        Cylinder(stand, "Plinth", new Vector3(0f, 0.12f, 0f), 8.6f, 0.24f, m.Paint("Stand rim", Color.FromHex("#4A2A12")));
        // The deck and the tractors are children of this group, so they turn together while the
        // plinth stays still.
        var turntable = Group(stand, "Turntable");
        Cylinder(turntable, "Deck", new Vector3(0f, 0.27f, 0f), 8.2f, 0.1f, m.Textured("WoodPlanks", new Vector2(3f, 3f)));
        // The angle comes straight from the clip's time: 200 degrees at 0, 290 at 6 seconds and
        // 560 at 24. As 560 is the same direction as 200, the loop restarts without a jump.
        var spin = AnimationClip.Procedural("TurntableSpin", TurnSeconds, WrapMode.Loop, (root, time, _) =>
            root.localEulerAngles = new Vector3(0f, 200f + (360f * time / TurnSeconds), 0f));
        var controller = new AnimatorController("Turntable");
        controller.defaultState = controller.AddState("Spin", spin);
        var turn = turntable.AddComponent<Animator>();
        turn.runtimeAnimatorController = controller;
        // Unscaled time keeps the stand turning even when the game's time scale is zero.
        turn.updateMode = AnimatorUpdateMode.UnscaledTime;

        // Build reads this array by index, so the order red, green, blue, orange is part of the
        // method's contract.
        var models = new[]
        {
            Tractor(turntable, "redTractor", "RedTractorPaint", Body.Closed),
            Tractor(turntable, "greenTractor", "GreenTractorPaint", Body.Closed),
            Tractor(turntable, "blueTractor", "BlueTractorPaint", Body.Domed),
            Tractor(turntable, "orangeTractor", "OrangeTractorPaint", Body.Open),
        };
        // Starts at 1 to leave red showing, which agrees with Card, where only the card with price
        // 0 starts visible.
        for (var i = 1; i < models.Length; i++)
        {
            models[i].SetActive(false);
        }

        var camera = new GameObject("GarageCamera");
        camera.transform.position = new Vector3(0f, 4.4f, -13.5f);
        // LookAt works from the camera's present position, so the position has to be set first.
        // Aiming low, near the deck, puts the tractor above the middle of the picture and leaves
        // the lower part to the card.
        camera.transform.LookAt(new Vector3(0f, 0.2f, 1f));
        camera.AddComponent<Camera>().fieldOfView = 40f;
        return models;
    }

    /// <summary>
    /// Names the cab that Tractor leaves switched on: Closed is GreenCar, Domed is BlueCar and Open
    /// is OpenCar. Red and green both use Closed and differ only in paint.
    /// </summary>
    private enum Body
    {
        Closed,
        Domed,
        Open,
    }

    /// <summary>The levels' tractor in one paint and one of its three cab bodies, on the stand.</summary>
    private static GameObject Tractor(GameObject turntable, string name, string paint, Body body)
    {
        // Each model has its own paint, so the four can stand in one scene.
        var m = new FarmMaterials();
        m.TractorPaint.mainTexture = GameAssets.Texture(paint);
        var tractor = Group(turntable, name, new Vector3(0f, 0.32f, 0.3f));
        var parts = TractorModel.Build(tractor, m);
        // The model comes with all three cabs, and these comparisons leave exactly one of them
        // active.
        parts.GreenCar.SetActive(body == Body.Closed);
        parts.BlueCar.SetActive(body == Body.Domed);
        parts.OpenCar.SetActive(body == Body.Open);
        return tractor;
    }

    /// <summary>
    /// Makes one of the two browsing arrows and returns the button itself, so that Build can attach
    /// the handler and the pop-in. A negative x moves it in from the right edge, and turn rotates
    /// the shared arrow picture.
    /// </summary>
    private static Button Browse(string name, MenuScreen screen, Vector2 anchor, float x, float turn)
    {
        var button = Ui.CreateButton(name, screen.Content, UiPlacement.At(anchor, new Vector2(x, -40f), new Vector2(110f, 110f)), null, UiStyle.Hud, sprite: GameAssets.Sprite("RoundButton"));
        var icon = Ui.CreateImage("Icon", button, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(70f, 70f)), Color.white, UiKit.Icon("Arrow"));
        icon.raycastTarget = false;
        icon.transform.localEulerAngles = new Vector3(0f, 0f, turn);
        return button;
    }

    /// <summary>
    /// Lock is null for a card with price 0; Mark is the tick, which each card has.
    /// </summary>
    private readonly record struct TractorCard(GameObject Root, GameObject Mark, GameObject? Lock);

    /// <summary>
    /// A tractor's card: its name, its price with a padlock (the lock mark, gone once bought) or
    /// "Free", the button that buys or chooses it, and the tick of the chosen tractor.
    /// </summary>
    private static TractorCard Card(Component parent, string name, string title, int price, Action choose)
    {
        var card = UiKit.Panel(name, parent, new Vector2(560f, 160f));
        // Replaces the panel's own placement and stretches it over the shared strip, so the cards
        // lie exactly on top of one another.
        UiPlacement.Fill.ApplyTo(card);
        UiKit.Fitted(UiKit.Label("Name", card, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 14f), new Vector2(500f, 46f), UiAnchor.Top), title, 34, UiStyle.Gold, bold: true));

        GameObject? lockMark = null;
        // A price above zero gives a padlock, a coin and the amount, grouped under one object so
        // that hiding it removes all three. Price 0 gives the word "Free" and leaves lockMark
        // null.
        if (price > 0)
        {
            var locked = Ui.CreateRect("PriceLock", card, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(26f, -22f), new Vector2(230f, 72f)));
            Ui.CreateImage("Padlock", locked, UiPlacement.At(UiAnchor.Left, Vector2.Zero, new Vector2(56f, 56f)), Color.white, UiKit.Icon("Lock")).raycastTarget = false;
            Ui.CreateImage("Coin", locked, UiPlacement.At(UiAnchor.Left, new Vector2(64f, 0f), new Vector2(44f, 44f)), Color.white, UiKit.Icon("Coin")).raycastTarget = false;
            // The amount is digits and not a phrase, so it skips translation and is written the
            // same way in any culture.
            UiKit.Label("Price", locked, UiPlacement.Stretch(left: 114f), price.ToString(CultureInfo.InvariantCulture), UiStyle.CashTextSize, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft, localise: false);
            lockMark = locked.gameObject;
        }
        else
        {
            UiKit.Label("FreeText", card, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(40f, -22f), new Vector2(200f, 72f)), "Free", UiStyle.CashTextSize, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft);
        }

        // The names derive from the card's: "RedCard" gives "RedBtn" and "RedMark". A name without
        // "Card" would be left unchanged and shared by all three objects.
        var button = UiKit.ConfirmButton(name.Replace("Card", "Btn", StringComparison.Ordinal), card, UiPlacement.At(UiAnchor.BottomRight, new Vector2(-26f, -22f), new Vector2(250f, 72f)), GarageButtonCaption.Select).OnClick(choose);
        // The tick is placed by its centre, 10 outside the card's top right corner, so it
        // straddles the corner like a badge.
        var mark = Ui.CreateImage(name.Replace("Card", "Mark", StringComparison.Ordinal), card, UiPlacement.At(UiAnchor.TopRight, new Vector2(10f, -10f), new Vector2(64f, 64f), UiAnchor.Center), UiStyle.Confirm, GameAssets.Sprite("RoundButton"));
        mark.raycastTarget = false;
        Ui.CreateImage("Icon", mark, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(46f, 46f)), Color.white, UiKit.Icon("Tick")).raycastTarget = false;
        mark.gameObject.SetActive(false);

        var caption = button.GetComponentInChildren<Text>()!.gameObject;
        // The caption component is given the lock and the tick so that its wording can depend on
        // them. It has to cope with a null lockMark, as the red card has none.
        var look = caption.AddComponent<GarageButtonCaption>();
        look.caption = caption.GetComponent<Farmstead.Packages.Localisation.LocalizedText>();
        look.lockMark = lockMark;
        look.chosenMark = mark.gameObject;
        // Relies on a single tractor having price 0; a second free one would start with its card
        // over the first.
        card.gameObject.SetActive(price == 0);
        return new TractorCard(card.gameObject, mark.gameObject, lockMark);
    }

    /// <summary>The free-cash video button at the bottom left: "Free Cash" and "+500", or the wait while it counts down.</summary>
    private static void FreeCashButton(MenuScreen screen, tractorGarage garage)
    {
        var button = UiKit.ConfirmButton("FreeCashBtn", screen.Content, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(MenuFrame.EdgeInset, -MenuFrame.EdgeInset), new Vector2(300f, 88f)), "Free Cash", "Video");
        button.OnClick(garage.freeGolds);
        // "Face", and below it "Text" and "Icon", are found by the names UiKit gives them.
        // Renaming one there would make this method fail while the scene is being built.
        var face = button.transform.Find("Face")!;
        // While the video waits, a dark face with the countdown covers the button: the garage
        // switches the countdown's label, and the face goes with it.
        var wait = Ui.CreateImage("FreeCashWait", button, UiPlacement.Stretch(bottom: 6f), UiStyle.WoodDark, UiKit.PanelSprite);
        wait.raycastTarget = false;
        Ui.CreateImage("Icon", wait, UiPlacement.At(UiAnchor.Left, new Vector2(14f, 0f), new Vector2(52f, 52f)), Color.white.WithAlpha(0.6f), UiKit.Icon("Video")).raycastTarget = false;
        wait.gameObject.SetActive(false);
        // Created after the dark face so that it is drawn over it. The left margin of 76 clears
        // the video icon, which ends at 66 (14 + 52).
        var time = UiKit.Label("time_free", button, UiPlacement.Stretch(left: 76f, right: 12f, bottom: 6f), "02:00", UiStyle.TimeTextSize, UiStyle.Cream, bold: true, localise: false);
        time.gameObject.SetActive(false);
        // The mirror sits on the button and not on the label, because the label starts inactive
        // and a component on it would not run to notice the change.
        var follow = button.gameObject.AddComponent<MirrorShown>();
        follow.sources = [time.gameObject];
        follow.followers = [wait.gameObject];
        // Narrows the caption to make room for the bonus at its right: 80 wide plus a margin of 12
        // gives 92.
        UiPlacement.Stretch(left: 76f, right: 92f).ApplyTo(RectTransform.Of(face.Find("Text")!.gameObject));
        UiKit.Label("BonusText", face, UiPlacement.At(UiAnchor.Right, new Vector2(-12f, 0f), new Vector2(80f, 40f)), "+" + tractorGarage.FreeCash.ToString(CultureInfo.InvariantCulture), 26, UiStyle.Gold, bold: true, TextAnchor.MiddleRight, localise: false);
        garage.time_free = time;
        garage.btn = button;
        garage.ani = UiKit.Pulse(face.Find("Icon")!.gameObject, 0.12f, 1.1f);
        // The button starts 380 to the left of its place and slides in after a delay of 0.25.
        screen.Anims.Add(UiMotion.SlideIn(button.gameObject, new Vector2(-380f, 0f), 0.25f));
    }

    /// <summary>
    /// Builds the dialog that offers the orange tractor for a video and returns its root, which
    /// Build stores so that the "Free" button can open it.
    /// </summary>
    private static GameObject FreeTractorDialog(MenuScreen screen, tractorGarage garage)
    {
        var dialog = MenuFrame.VideoDialog(screen, "FreeTractor", "Free Tractor", FreeTractorText, "VideoIcon", UiKit.Icon("Video"));
        dialog.Close.OnClick(garage.watchVideoClose);
        // The reward hangs on the callback's argument: onTractorUnlocked runs only when the video
        // reports that it was earned, so a video that ends without a reward leaves the tractor
        // locked.
        dialog.Watch.OnClick(() => AdmobScript.s_ShowRewardVideo(earned =>
        {
            if (earned)
            {
                garage.onTractorUnlocked();
            }
        }));
        return dialog.Root;
    }
}
