using Farmstead.Engine;
using Farmstead.Game.Level;
using static Farmstead.Game.Scenes.Level7Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "11Level7water", the seventh level: after the intro the player starts the bare tractor, drives
/// down the farm road to the water tank, hitches it, fills it under the water tower, which opens the
/// barrier of the sown field, waters the whole field until the tank is empty, brings the tank back up
/// the road to its place, unhitches it and parks in the barn.
/// </summary>
public static class Level7WaterScene
{
    public const string TitleCardText = "Fill the water tank and water the field";
    public const string GotPetrolDlgText = "Start the engine, then drive down the farm road to the water tank.";
    public const string GotoLandText = "The tank is hitched! Drive on down the road and stop under the water tower to fill it.";
    public const string FillText = "The tank is full and the barrier is open! Drive into the field and water the whole field.";
    public const string ComeBackText = "Well done, the field is watered! Take the empty tank back up the road to the marked place.";
    public const string GoGarageText = "The tank is unhitched. Now park your tractor in the barn.";

    public static readonly LevelDescription Description = new()
    {
        LevelNumber = LevelNumber,
        Reward = Reward,
        Countdown = LevelTime,
        Title = TitleCardText,
        Rigs =
        [
            new(RigKind.BareTractor, TractorStart, TractorHeading),
            // Pre-built with the tank on its linkage, standing where the waiting tank is.
            new(RigKind.WaterTankTractor, TankRigStart, TankHeading) { CameraDistance = 10f, CameraHeight = 5f },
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
        var guide = frame.ImplementGuide(ToTank, IntoField, ToDetach, ToBarn);
        var toTower = frame.Arrows("wateringArrows", ToTower);
        guide.wateringArrows = toTower;

        // The water tank rig is the one the filling point answers.
        var rig = frame.Tractor(RigKind.WaterTankTractor);
        rig.Vehicle.tag = FarmTags.GameController;

        // The sown field, shut until the tank is full; watered strip by strip, then soaked all over.
        var field = FieldPrefab.Build(Field, hud.FieldProgress, cultivatedWhenDone: false, surfaceTexture: "SproutedField");
        field.LandTrig.SetActive(false);
        var fill = WaterFillPrefab.Build(WaterTower, FillHeading);
        var water = FieldOverlayPrefab.Water(FieldOverlayPrefab.Sweep(field, "WaterLand", FarmWorkMaterials.FieldSoil("WateredField", field.Size), WaterTankPrefab.PatchWidth), fill.Waterfall);
        var drying = new GameObject("waterSprayTexChange").AddComponent<waterSprayTexChange>();
        drying.wholeWaterTex = FieldPrefab.Layer(field, "WholeWateredField", FarmWorkMaterials.FieldSoil("WateredField", field.Size));
        field.Checker.onWorkDone.AddListener(drying.ChangeWaterTex);

        // The tank fills under the pour, which stops two seconds after it is full, and empties as the field is watered.
        var tank = WaterTankPrefab.BuildHitched(rig.Vehicle, field, m);
        tank.Water.pour = fill.Waterfall;
        fill.Pour.target = tank.Hatch;
        tank.Water.field = field.Checker;
        tank.Water.onFull.AddListener(water.tankWaterDeactive);
        WaterTankPrefab.BuildWaiting(WaitingTank, TankHeading, m);
        var stand = frame.Stand(DetachZone, DetachZoneSize, DetachHeading, DetachKind.Towed);
        hud.DetachButton.OnClick(hud.Ui.detachBtnFtn);

        // Hitching: touching the waiting tank swaps the rigs behind the fade; the panel sends the player to the tower.
        frame.Hitch(GotoLandText, () => SceneObject.Hide(guide.attachArrows), () => toTower.SetActive(true));

        // Filled: the barrier goes, the field zone and its arrows come, and the filling point's outline is no longer needed.
        fill.Checker.fillArrows = toTower;
        fill.Checker.frontBlock = GateBarrierPrefab.Build("frontBlock", Field, m);
        fill.Checker.landTrig = field.LandTrig;
        fill.Checker.landArrows = guide.fieldArrows;
        var outline = fill.Zone.transform.Find("Marker")!.gameObject;
        fill.Checker.instFillWater = frame.Step("instFillWater", FillText, fill.Checker.GotItWaterFill, () => outline.SetActive(false)).Root;

        // The field watered: back up the road.
        frame.ComeBack(field.Checker, stand.Zone, ComeBackText, guide.unAttachArrowsFtn);

        // Unhitched: park in the barn.
        frame.Park(stand, GoGarageText, guide.parkArrowsFtn);
    }
}
