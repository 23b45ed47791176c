using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using static Farmstead.Game.Scenes.Level2Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "6Level2Cultivator", the second level: after the intro the player starts the bare tractor,
/// drives to the cultivator waiting in the farmyard, hitches it (the rig swap behind the fade),
/// lowers it and works the whole fenced field, comes back and leaves the cultivator in the marked
/// place beside the barn, and parks the tractor in the barn.
/// </summary>
public static class Level2CultivatorScene
{
    public const string TitleCardText = "Hitch the cultivator and work the field";
    public const string GotPetrolDlgText = "Start the engine, then drive to the cultivator waiting in the yard.";
    public const string GotoLandText = "The cultivator is hitched! Drive into the field, lower it and work the whole field.";
    public const string ComeBackText = "Well done, the field is cultivated! Take the cultivator back to the marked place in the farmyard.";
    public const string GoGarageText = "The cultivator is parked. Now park your tractor in the barn.";

    public static void Build()
    {
        var m = new FarmMaterials();
        FarmDaylight.Apply();
        var scenery = Level2Scenery.Build(m);

        PersistentObjectsPrefab.Build(GameAssets.Clip("ButtonClick"), GameAssets.Clip("BackgroundMusic"));
        var hud = LevelHudPrefab.Build(new LevelHudOptions(LevelNumber, Reward));
        var fade = FadePrefab.BuildOnOwnCanvas();
        var gui = RectTransform.Of(hud.GamePlayGUI);
        var controls = DrivingControlsPrefab.Build(hud.DrivingControlsParent);

        // The rigs: the bare tractor the intro hands over, and the pre-built tractor with the
        // cultivator, standing hitched where the waiting cultivator is.
        var bare = TractorRigPrefab.Build(VehicleNames.Tractor, "TractorDriver", "TractorCam", TractorStart, 0f, m, cameraDistance: 9f, cameraHeight: 4f);
        var cultivatorRig = TractorRigPrefab.Build(VehicleNames.TractorCultivator, "TracCultDriver", "tractorCultivatorCam", CultivatorRigStart, 0f, m, cameraDistance: 11f, cameraHeight: 5f);
        var selection = new GameObject("tractorSelection").AddComponent<tractorSelection>();
        selection.tractorMaterial = m.TractorPaint;
        selection.redtractor = GameAssets.Texture("RedTractorPaint");
        selection.greentractor = GameAssets.Texture("GreenTractorPaint");

        var field = FieldPrefab.Build(FieldCentre, FieldSize, 0f, gui);
        var cultivator = CultivatorPrefab.BuildAttached(cultivatorRig.Vehicle.transform, new Vector3(0f, TractorModel.HitchHeight, -TractorModel.HitchBack), field);
        CultivatorPrefab.BuildWaiting(WaitingCultivator, 180f);
        var barnBay = BarnPrefab.ParkingBay;
        var bayCentre = BarnPosition + Vector3.Transform(barnBay.Center, EulerAngles.ToQuaternion(0f, BarnHeading, 0f));
        var finish = FinishTriggerPrefab.Build(bayCentre, barnBay.Size, BarnHeading);
        var detach = DetachZonePrefab.Build(DetachZone, DetachZoneSize, DetachHeading, gui, DetachKind.Cultivator);
        UseHudDetachButton(hud, detach);

        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.driveUI = controls.Root;
        controller.dashboard = controls.Dashboard;
        controls.Dashboard.Bind(bare.Drive);
        (controller.Tractor, controller.TractorCam, controller.TractorDriver) = (bare.Vehicle, bare.Camera, bare.Driver);
        (controller.tractorCultivator, controller.tractorCultivatorCam, controller.TracCultDriver) = (cultivatorRig.Vehicle, cultivatorRig.Camera, cultivatorRig.Driver);

        var guide = ArrowSets(m);

        // The intro: the camera glides in over the farm, then follows the farmer to his tractor.
        var farmer = FarmerFigure.BuildWalking("farmer", m);
        farmer.transform.position = FarmerPath[0];
        var farmerShadow = farmer.AddComponent<BlobShadow>();
        farmerShadow.size = new Vector2(0.8f, 0.8f);
        controller.farmer = farmer;
        var intro = IntroPrefab.Build(farmer, FarmerPath, pathSpeed: 1.3f, IntroCameraStart, IntroCameraTarget, newSpeed: 1.5f, followDistance: 6.5f, followHeight: 1.1f);
        IntroPrefab.BuildTitleCard(fade, intro, "Level " + LevelNumber.ToString(CultureInfo.InvariantCulture), TitleCardText);
        var skip = IntroPrefab.BuildSkipButton(hud.Canvas, intro.Director);
        // Bottom right, where the pedals will be: the pause and sound buttons hold the top right.
        UiPlacement.At(UiAnchor.BottomRight, new Vector2(-36f, -40f), new Vector2(190f, UiStyle.HudButtonHeight)).ApplyTo(RectTransform.Of(skip.gameObject));

        var startPanel = InstructionPanelPrefab.Build(hud.InstructionLayer, "gotPetrolDlg", GotPetrolDlgText);
        intro.Director.gotPetrolDlg = startPanel.Root;
        intro.Director.handPointer = hud.HandPointer;
        startPanel.Button.OnClick(intro.Director.gotitBtnFtn).OnClick(guide.attachArrowsFtn);

        var attach = bare.Vehicle.AddComponent<AttachChecker>();
        var toField = InstructionPanelPrefab.Build(hud.InstructionLayer, "gotoLandInst", GotoLandText);
        attach.gotoLandInst = toField.Root;
        toField.Button.OnClick(attach.gotitGotoLandBtnftn).OnClick(guide.fieldArrowsFtn);

        var move = cultivator.Move;
        move.levelCompTrig = finish.Trigger;
        move.cultvatorDownBtn = hud.ImplementDownButton.gameObject;
        move.cultvatorUpBtn = hud.ImplementUpButton.gameObject;
        hud.ImplementDownButton.OnClick(() => move.moveCultvtr(CultivatorPrefab.LoweredAngle));
        hud.ImplementUpButton.OnClick(() => move.moveCultvtr(CultivatorPrefab.RaisedAngle));

        var comeBack = InstructionPanelPrefab.Build(hud.InstructionLayer, "comeBackInstPanel", ComeBackText);
        field.Checker.comeBackInstPanel = comeBack.Root;
        field.Checker.DetachTrig = detach.Zone;
        comeBack.Button.OnClick(field.Checker.comeBackGotItBtnFtn).OnClick(guide.unAttachArrowsFtn);

        var toBarn = InstructionPanelPrefab.Build(hud.InstructionLayer, "intstPanelGoGarage", GoGarageText);
        detach.Checker.intstPanelGoGarage = toBarn.Root;
        detach.Checker.levelCompTrig = finish.Trigger;
        detach.Checker.cultivator_D = cultivator.Body.transform;
        toBarn.Button.OnClick(detach.Checker.gotItGarageBtnFtn).OnClick(guide.parkArrowsFtn);

        var timer = new GameObject("LevelsTimer").AddComponent<LevelsTimer>();
        timer.levelTime = LevelTime;
        hud.ConnectTimer(timer);

        var crops = new GameObject("CropManager").AddComponent<CropManager>();
        crops.wheatObjs = [scenery.WheatCrop];
        crops.cornObjs = [scenery.CornCrop];
    }

    /// <summary>
    /// The level interface already has a styled detach button and pointing hand; the zone uses those,
    /// and the plain pair the zone builder made is removed so each name is on one object only.
    /// </summary>
    private static void UseHudDetachButton(LevelHud hud, DetachZoneParts detach)
    {
        hud.DetachButton.OnClick(detach.Checker.detachingBtnFtn);
        detach.Checker.detachBtn = hud.DetachButton.gameObject;
        detach.Checker.handPointPressDown = hud.DetachHandPointer;
        Component.Destroy(detach.DetachButton.gameObject);
        Component.Destroy(detach.HandPointer);
    }

    /// <summary>The four arrow sets of the level and their guide; only the way to the cultivator shows at first.</summary>
    private static ArrowGuide ArrowSets(FarmMaterials m)
    {
        var guide = new GameObject("ArrowGuide").AddComponent<ArrowGuide>();
        guide.attachArrows = GuideArrowPrefab.Set("attachArrows", [(new(-1.5f, -3f), 0f), (new(-1f, 4f), 0f), (new(0f, 11f), 45f), (new(5f, 14f), 90f)], m, shown: true);
        guide.fieldArrows = GuideArrowPrefab.Set("fieldArrows", [(new(10f, 23f), 0f), (new(10f, 28.5f), 0f)], m, shown: false);
        guide.unttachArrows = GuideArrowPrefab.Set("unttachArrows", [(new(10f, 26f), 180f), (new(10f, 20f), 180f), (new(6f, 14f), 270f), (new(-1f, 14.6f), 300f)], m, shown: false);
        // From the detach spur round through the farmyard, past the barn's corner and in at its open front.
        guide.parkArrows = GuideArrowPrefab.Set("parkArrows", [(new(-13.5f, 16f), 215f), (new(-11f, 7f), 150f), (new(-4f, 1f), 150f), (new(-3f, -6f), 220f), (new(-7f, -10f), 270f)], m, shown: false);
        return guide;
    }
}
