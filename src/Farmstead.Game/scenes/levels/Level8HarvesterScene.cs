using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using static Farmstead.Game.Scenes.Level8Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "12Level8Harvester", the harvest level. Played with wheat: after the intro the player starts the
/// harvester, drives it to the field, lowers the cutting head and cuts all hundred patches, comes
/// back to leave the head on its trolley and parks in the barn; the finish then carries the player
/// on to the load-wheat scene, until the second load has been brought in. Played with corn: nobody
/// drives; the workers walk into the rows and pick while the countdown runs, more can be hired, the
/// camera button tours the field, and the level completes when the countdown runs out.
/// </summary>
public static class Level8HarvesterScene
{
    public const string TitleCardText = "Bring in the harvest";
    public const string WheatFirstText = "Start the engine and drive the harvester to the wheat field. Lower the head there and cut all the wheat.";
    public const string WheatLaterText = "More wheat is waiting! Drive the harvester back to the field and cut the wheat that is left.";
    public const string CornFirstText = "Your worker is picking the corn. Hire more workers and the picking is done sooner!";
    public const string ComeBackText = "The field is harvested! Drive back to the yard and leave the cutting head on its trolley.";
    public const string GoGarageText = "The cutting head is on its trolley. Now park the harvester in the barn.";
    public const string HarvestCaption = "FIELD HARVESTED";
    public const string CornCaption = "CORN PICKED";

    public static readonly LevelDescription Description = new()
    {
        LevelNumber = LevelNumber,
        Reward = Reward,
        Countdown = LevelTime,
        Title = TitleCardText,
        Rigs = [new(RigKind.Harvester, HarvesterStart) { CameraDistance = 12f, CameraHeight = 14f, Build = HarvesterRigPrefab.ForLevel }],
        StartRig = StartRig.Harvester,
        Intro = Intro,
        FirstPanel = WheatFirstText,
        Farm = Farm,
        Crops = [NeighbourCrop],
        CameraButton = true,
    };

    public static void Build()
    {
        var frame = LevelFrameBuilder.Build(Description);
        var hud = frame.Hud;
        var wheat = new GameObject("WheatHarvest");
        var corn = new GameObject("CornHarvest");
        frame.Crops.wheatObjs = [.. frame.Crops.wheatObjs, wheat];
        frame.Crops.cornObjs = [.. frame.Crops.cornObjs, corn];

        // One field zone for both crops: the harvester's progress with wheat, the pickers' label with corn.
        var field = FieldPrefab.Build(Field, hud.FieldProgress, cultivatedWhenDone: false);
        BuildWheatHarvest(frame, field, wheat);
        BuildCornHarvest(frame, field, corn);
        Hints(frame);

        // Played with corn, the field stands empty until the intro's corn ending shows the corn, so
        // the corn harvest never opens on wheat; otherwise the wheat stands from the start.
        if (SavedProgress.Crop == PrefsValues.Corn)
        {
            foreach (var crop in frame.Crops.wheatObjs)
            {
                crop?.SetActive(false);
            }
        }
    }

    private static void BuildWheatHarvest(LevelFrame frame, FieldParts field, GameObject set)
    {
        var hud = frame.Hud;
        var m = frame.Materials;
        var guide = frame.Guide<harvestArrowGuide>();
        guide.goHarvest = Under(set, frame.Arrows("goHarvest", ToField));
        guide.parkHarvest = Under(set, frame.Arrows("parkHarvest", ParkHarvest));
        frame.FirstPanel.Button.OnClick(guide.harvesthArrowsFtn);

        var crop = CropPatchFieldPrefab.Build(CropCentre, PatchSize, m);
        Under(set, crop.Root);

        var rig = frame.Rig(RigKind.Harvester).Harvester!;
        var head = rig.Head;
        var down = hud.ImplementDownButton;
        var up = hud.ImplementUpButton;
        head.harvestDownBtn = down.gameObject;
        head.harvestUpBtn = up.gameObject;
        down.OnClick(() => head.moveReeler(HarvesterRigPrefab.HeadDownAngle));
        up.OnClick(() => head.moveReeler(HarvesterRigPrefab.HeadUpAngle));

        // The head hides its buttons as it first starts; the player gets the lowering one with the first
        // panel, when the harvester has been handed over (the corn harvest has none).
        frame.FirstPanel.Button.OnClick(() =>
        {
            if (head.gameObject.activeInHierarchy)
            {
                SceneObject.Show(head.harvestDownBtn);
            }
        });

        // The field cut: back to the yard to leave the head.
        var (trolley, parkedHead) = HeaderTrolleyPrefab.Build(HeaderTrolley, DetachHeading, m);
        Under(set, trolley);
        var stand = frame.Stand(DetachZone, DetachZoneSize, DetachHeading, DetachKind.Cultivator);
        frame.ComeBack(field.Checker, stand.Zone, ComeBackText, guide.parkArrowsFtn);

        // The head rides on no joint: the detach button sets it down on its trolley, and its buttons go with it.
        hud.DetachButton.OnClick(() =>
        {
            SceneObject.Hide(rig.Parts.Head.Root);
            SceneObject.Show(parkedHead);
            SceneObject.Hide(head.harvestDownBtn);
            SceneObject.Hide(head.harvestUpBtn);
        });

        frame.Park(stand, GoGarageText);
    }

    /// <summary>
    /// The corn harvest, all of it hidden until the intro's corn ending selects it: the rows of corn,
    /// the four pickers with their paths, the manager that sets them to work and its offer, and the
    /// camera that tours the field.
    /// </summary>
    private static void BuildCornHarvest(LevelFrame frame, FieldParts field, GameObject set)
    {
        var hud = frame.Hud;
        var m = frame.Materials;
        Under(set, CornFieldPrefab.Build(CropCentre, CornSize, m));

        var manager = new GameObject("PickerManager").AddComponent<PickerManager>();
        Under(set, manager.gameObject);
        manager.myText = field.ShowCult;
        GameObject?[] pickers = new GameObject?[4];
        for (var i = 0; i < pickers.Length; i++)
        {
            pickers[i] = Picker(set, i, m);
        }

        (manager.picker1, manager.picker2, manager.picker3, manager.picker4) = (pickers[0], pickers[1], pickers[2], pickers[3]);

        var offer = PickerOfferPrefab.Build(RectTransform.Of(hud.GamePlayGUI), hud.DialogLayer);
        manager.pickerDlg = offer.Root;
        manager.noCashDlg = offer.NoCashNotice;
        manager.noVideoDlg = offer.NoVideoNotice;
        offer.Hire.OnClick(manager.purchasePicker);

        // A video that is ready hires; with none the manager's own notice says so and offers cash instead.
        offer.Video.OnClick(() =>
        {
            if (Promo.AdmobScript.s_IsVideoReady())
            {
                manager.watchVideo();
            }
            else
            {
                manager.noVideoFtn();
            }
        });

        var cameraSetter = new GameObject("cameraSetterCorn").AddComponent<cameraSetterCorn>();
        Under(set, cameraSetter.gameObject);
        cameraSetter.floatingCam = frame.Intro.CutSceneCam.transform;
        var look = new GameObject("CornLookTarget");
        look.transform.position = CornLookTarget;
        Under(set, look);
        cameraSetter.lookTarget = look.transform;
        var views = new Transform[CornViewpoints.Length];
        for (var i = 0; i < views.Length; i++)
        {
            var view = new GameObject($"cam{i + 1}");
            view.transform.position = CornViewpoints[i];
            Under(set, view);
            views[i] = view.transform;
        }

        (cameraSetter.cam1, cameraSetter.cam2, cameraSetter.cam3, cameraSetter.cam4) = (views[0], views[1], views[2], views[3]);
        var cameraButton = hud.CameraButton!;
        cameraButton.OnClick(cameraSetter.changeCamera);
        cameraButton.gameObject.SetActive(false);
        set.SetActive(false);

        // The offer and the camera button belong to the corn harvest too; they live on the interface.
        frame.Crops.cornObjs = [.. frame.Crops.cornObjs, offer.Root, cameraButton.gameObject];

        // The corn levels' interface: no driving, so no engine, head or control buttons.
        var hiding = new GameObject("ifcorn").AddComponent<ifcorn>();
        hud.ConnectCornHiding(hiding);
    }

    /// <summary>Picker <paramref name="index"/>, standing at the start of its path until it is set to work.</summary>
    private static GameObject Picker(GameObject set, int index, FarmMaterials m)
    {
        Color[] shirts = [Color.FromHex("#3A7BC8"), Color.FromHex("#C8553A"), Color.FromHex("#E0B13A"), Color.FromHex("#6A9A3A")];
        Color[] trousers = [Color.FromHex("#4B3A2A"), Color.FromHex("#2F3F5E"), Color.FromHex("#5A4A3A"), Color.FromHex("#3A3A42")];
        Color[] skins = [Color.FromHex("#C68A5E"), Color.FromHex("#E0AC84"), Color.FromHex("#A8704A"), Color.FromHex("#D49A70")];
        var (figure, animator) = CornPickerFigure.Build($"Picker{index + 1}", shirts[index], trousers[index], skins[index], m);
        Under(set, figure);
        var route = PickerPath(PickerAisles[index]);
        var pathObject = new GameObject($"PickerPath{index + 1}");
        Under(set, pathObject);
        var path = pathObject.AddComponent<Packages.Paths.WaypointPath>();
        path.speed = farmerPickSetter.WalkSpeed;
        path.loop = true;
        for (var i = 0; i < route.Length; i++)
        {
            var point = new GameObject($"Waypoint{i + 1}");
            point.transform.SetParent(pathObject.transform, false);
            point.transform.position = route[i];
            path.waypoints.Add(point.transform);
        }

        figure.transform.position = route[0];
        figure.transform.LookAt(route[1]);
        var mover = figure.AddComponent<Packages.Paths.PathMover>();
        mover.path = path;
        mover.animator = animator;
        mover.haltState = CornPickerFigure.Pick;
        mover.walkState = CornPickerFigure.Walk;
        var worker = figure.AddComponent<farmerPickSetter>();
        worker.farmerMovement = mover;
        worker.farmerAnim = animator;
        figure.AddComponent<Engine.Rendering.BlobShadow>().size = new(0.7f, 0.7f);
        return figure;
    }

    /// <summary>The first panel's text by crop and by visit, and the field read-out's caption by crop.</summary>
    private static void Hints(LevelFrame frame)
    {
        var panel = frame.FirstPanel;
        var root = RectTransform.Of(panel.Root);
        var first = panel.Message;
        var wheatMessages = Ui.CreateRect("WheatMessages", root, UiPlacement.Fill);
        first.transform.SetParent(wheatMessages.transform, false);
        var later = UiKit.Body("MessageLater", wheatMessages, PanelMessagePlacement, WheatLaterText);
        Like(later, first);
        var cornMessage = UiKit.Body("MessageCorn", root, PanelMessagePlacement, CornFirstText);
        Like(cornMessage, first);
        cornMessage.gameObject.SetActive(false);

        // On an object that is live from the start, so they act as the scene starts.
        var hints = new GameObject("HarvestHints");
        var visits = hints.AddComponent<secondText>();
        visits.myText1 = first.gameObject;
        visits.mytext2 = later.gameObject;
        var messages = hints.AddComponent<wheatandcorn>();
        messages.wheatTex = wheatMessages.gameObject;
        messages.cornTex = cornMessage.gameObject;

        var caption = frame.Hud.FieldProgress.Caption;
        caption.text = HarvestCaption;
        var cornCaption = UiKit.Localise(Ui.CreateText("CornCaption", RectTransform.Of(caption.transform.parent!.gameObject), CaptionPlacement, CornCaption, caption.fontSize, caption.color));
        cornCaption.fontStyle = FontStyle.Bold;
        cornCaption.raycastTarget = false;
        cornCaption.gameObject.SetActive(false);
        var captions = hints.AddComponent<wheatandcorn>();
        captions.wheatTex = caption.gameObject;
        captions.cornTex = cornCaption.gameObject;
    }

    private static readonly UiPlacement PanelMessagePlacement = UiPlacement.Stretch(28f, 20f, 28f, 98f);

    private static readonly UiPlacement CaptionPlacement = UiPlacement.At(UiAnchor.Top, new(0f, 6f), new(220f, 24f));

    private static void Like(Text label, Text model)
    {
        label.fontSize = model.fontSize;
        label.resizeTextMaxSize = model.resizeTextMaxSize;
        label.bestFit = model.bestFit;
    }

    private static GameObject Under(GameObject set, GameObject part)
    {
        part.transform.SetParent(set.transform, worldPositionStays: true);
        return part;
    }
}
