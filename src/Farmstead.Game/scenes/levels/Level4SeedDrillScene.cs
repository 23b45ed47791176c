using Farmstead.Game.Level;
using static Farmstead.Game.Scenes.Level4Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "8Level4SeedDrill", the fourth level: after the intro the player starts the bare tractor, drives
/// to the seed drill waiting in the farmyard, hitches it, sows the whole cultivated field up the
/// lane, brings the drill back to its place in the farmyard, unhitches it and parks in the barn.
/// </summary>
public static class Level4SeedDrillScene
{
    public const string TitleCardText = "Hitch the seed drill and sow the field";
    public const string GotPetrolDlgText = "Start the engine, then drive to the seed drill waiting in the farmyard.";
    public const string GotoLandText = "The seed drill is hitched! Drive up the lane into the field and sow the whole field.";
    public const string ComeBackText = "Well done, the field is sown! Take the seed drill back to the marked place in the farmyard.";
    public const string GoGarageText = "The seed drill is unhitched. Now park your tractor in the barn.";

    public static readonly LevelDescription Description = new()
    {
        LevelNumber = LevelNumber,
        Reward = Reward,
        Countdown = LevelTime,
        Title = TitleCardText,
        Rigs =
        [
            new(RigKind.BareTractor, TractorStart),
            // Pre-built with the drill, standing hitched where the waiting drill is.
            new(RigKind.SeedDrillTractor, DrillRigStart) { CameraDistance = 11f, CameraHeight = 5f },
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
        var guide = frame.ImplementGuide(ToSeedDrill, IntoField, ToDetach, ToBarn);

        // The cultivated field is sown strip by strip as the percentage rises, and sprouts when it is done.
        var field = FieldPrefab.Build(Field, hud.FieldProgress, cultivatedWhenDone: false, surfaceTexture: "CultivatedField");
        FieldOverlayPrefab.Seed(FieldOverlayPrefab.Sweep(field, "SeedLand", FarmWorkMaterials.FieldSoil("SownSoil", field.Size), SeedDrillPrefab.Width));
        var sprouted = FieldPrefab.Layer(field, "WholeSownField", FarmWorkMaterials.FieldSoil("SproutedField", field.Size));
        field.Checker.onWorkDone.AddListener(() => sprouted.SetActive(true));

        SeedDrillPrefab.BuildHitched(frame.Tractor(RigKind.SeedDrillTractor).Vehicle, m);
        SeedDrillPrefab.BuildWaiting(WaitingDrill, 0f, m);
        var stand = frame.Stand(DetachZone, DetachZoneSize, DetachHeading, DetachKind.Towed);
        hud.DetachButton.OnClick(hud.Ui.detachBtnFtn);

        // Hitching: touching the waiting drill swaps the rigs behind the fade; the field panel follows.
        frame.Hitch(GotoLandText, guide.fieldArrowsFtn);

        // The field sown: back to the farmyard.
        frame.ComeBack(field.Checker, stand.Zone, ComeBackText, guide.unAttachArrowsFtn);

        // Unhitched: park in the barn.
        frame.Park(stand, GoGarageText, guide.parkArrowsFtn);
    }
}
