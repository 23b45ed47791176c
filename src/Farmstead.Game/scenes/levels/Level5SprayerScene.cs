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
        var guide = frame.ImplementGuide(ToSprayer, IntoField, ToDetach, ToBarn);

        // The young crop takes on the spray's film strip by strip as the percentage rises; the boom leaves wet patches.
        var field = FieldPrefab.Build(Field, hud.FieldProgress, cultivatedWhenDone: false, surfaceTexture: "YoungCrop");
        FieldOverlayPrefab.Spray(FieldOverlayPrefab.Sweep(field, "SprayLand", FarmWorkMaterials.FieldFilm("SprayFilm", field.Size), SprayerPrefab.BoomWidth));
        SprayerPrefab.BuildHitched(frame.Tractor(RigKind.SprayerTractor).Vehicle, field, m);
        SprayerPrefab.BuildWaiting(WaitingSprayer, SprayerHeading, m);
        var drying = new GameObject("waterSprayTexChange").AddComponent<waterSprayTexChange>();
        var stand = frame.Stand(DetachZone, DetachZoneSize, DetachHeading, DetachKind.Towed);
        hud.DetachButton.OnClick(hud.Ui.detachBtnFtn);

        // Hitching: touching the waiting sprayer swaps the rigs behind the fade; the field panel follows.
        frame.Hitch(GotoLandText, guide.fieldArrowsFtn);

        // The crop sprayed: back along the lane, and the wet patches dry off the field.
        frame.ComeBack(field.Checker, stand.Zone, ComeBackText, guide.unAttachArrowsFtn, drying.removeSprayTex);

        // Unhitched: park in the barn.
        frame.Park(stand, GoGarageText, guide.parkArrowsFtn);
    }
}
