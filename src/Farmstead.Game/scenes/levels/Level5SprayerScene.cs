using Farmstead.Engine;
using Farmstead.Game.Level;
using static Farmstead.Game.Scenes.Level5Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "9Level5Sprayer", the fifth level: after the intro the player starts the bare tractor, drives to
/// the sprayer waiting on the yard lane, hitches it, sprays the whole young crop east of the pond,
/// brings the sprayer back to its place on the lane (the wet patches dry on the way), unhitches it
/// and parks in the barn.
/// </summary>
public static class Level5SprayerScene
{
    public const string TitleCardText = "Hitch the sprayer and spray the crop";
    public const string GotPetrolDlgText = "Start the engine, then drive to the sprayer waiting on the lane east of the yard.";
    public const string GotoLandText = "The sprayer is hitched! Drive east past the pond into the field and spray the whole crop.";
    public const string ComeBackText = "Well done, the crop is sprayed! Take the sprayer back to the marked place on the lane.";
    public const string GoGarageText = "The sprayer is unhitched. Now park your tractor in the barn.";

    public static readonly LevelDescription Description = new()
    {
        LevelNumber = LevelNumber,
        Reward = Reward,
        Countdown = LevelTime,
        Title = TitleCardText,
        Rigs =
        [
            new(RigKind.BareTractor, TractorStart),
            // Pre-built with the sprayer, standing hitched where the waiting sprayer is.
            new(RigKind.SprayerTractor, SprayerRigStart, SprayerHeading) { CameraDistance = 13f, CameraHeight = 6f },
        ],
        Intro = Intro,
        FirstPanel = GotPetrolDlgText,
        Farm = Farm,
        Crops = [NeighbourCrop],
    };

    public static void Build()
    {
        var frame = LevelFrameBuilder.Build(Description);
        var hud = frame.Hud;
        var m = frame.Materials;
        var guide = frame.Guide<ArrowGuide>();
        guide.attachArrows = frame.Arrows("attachArrows", ToSprayer, shown: true);
        guide.fieldArrows = frame.Arrows("fieldArrows", IntoField);
        guide.unttachArrows = frame.Arrows("unttachArrows", ToDetach);
        guide.parkArrows = frame.Arrows("parkArrows", ToBarn);
        frame.FirstPanel.Button.OnClick(guide.attachArrowsFtn);

        // The young crop takes on the spray's film strip by strip as the percentage rises; the boom leaves wet patches.
        var field = FieldPrefab.Build(Field, hud.FieldProgress, cultivatedWhenDone: false, surfaceTexture: "YoungCrop");
        FieldOverlayPrefab.Spray(FieldOverlayPrefab.Sweep(field, "SprayLand", FarmWorkMaterials.FieldFilm("SprayFilm", field.Size), SprayerPrefab.BoomWidth));
        SprayerPrefab.BuildHitched(frame.Tractor(RigKind.SprayerTractor).Vehicle, field, m);
        SprayerPrefab.BuildWaiting(WaitingSprayer, SprayerHeading, m);
        var drying = new GameObject("waterSprayTexChange").AddComponent<waterSprayTexChange>();
        var detach = DetachZonePrefab.Build(DetachZone, DetachZoneSize, DetachHeading, DetachKind.Towed, hud.DetachButton, hud.DetachHandPointer);
        hud.DetachButton.OnClick(hud.Ui.detachBtnFtn);

        // Hitching: touching the waiting sprayer swaps the rigs behind the fade; the field panel follows.
        var attach = frame.Rig(RigKind.BareTractor).Vehicle!.AddComponent<AttachChecker>();
        attach.gotoLandInst = frame.Step("gotoLandInst", GotoLandText, attach.gotitGotoLandBtnftn, guide.fieldArrowsFtn).Root;

        // The crop sprayed: back along the lane, and the wet patches dry off the field.
        field.Checker.comeBackInstPanel = frame.Step("comeBackInstPanel", ComeBackText, field.Checker.comeBackGotItBtnFtn, guide.unAttachArrowsFtn, drying.removeSprayTex).Root;
        field.Checker.DetachTrig = detach.Zone;

        // Unhitched: park in the barn.
        detach.Checker.intstPanelGoGarage = frame.Step("intstPanelGoGarage", GoGarageText, detach.Checker.gotItGarageBtnFtn, guide.parkArrowsFtn).Root;
        detach.Checker.levelCompTrig = frame.Finish.Trigger;
    }
}
