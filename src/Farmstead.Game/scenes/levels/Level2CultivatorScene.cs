using Farmstead.Engine;
using Farmstead.Game.Level;
using static Farmstead.Game.Scenes.Level2Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "6Level2Cultivator", the second level: after the intro the player starts the bare tractor,
/// drives to the cultivator waiting on the field lane, hitches it (the rig swap behind the fade),
/// lowers it and works the whole fenced field, comes back and leaves the cultivator on its stand,
/// and parks the tractor in the barn.
/// </summary>
public static class Level2CultivatorScene
{
    public const string TitleCardText = "Hitch the cultivator and work the field";
    public const string GotPetrolDlgText = "Start the engine, then drive to the cultivator waiting in the yard.";
    public const string GotoLandText = "The cultivator is hitched! Drive into the field, lower it and work the whole field.";
    public const string ComeBackText = "Well done, the field is cultivated! Take the cultivator back to the marked place in the farmyard.";
    public const string GoGarageText = "The cultivator is parked. Now park your tractor in the barn.";

    public static readonly LevelDescription Description = new()
    {
        LevelNumber = LevelNumber,
        Reward = Reward,
        Countdown = LevelTime,
        Title = TitleCardText,
        Rigs =
        [
            new(RigKind.BareTractor, TractorStart),
            // Pre-built with the cultivator, standing hitched where the waiting cultivator is.
            new(RigKind.CultivatorTractor, CultivatorRigStart) { CameraDistance = 11f, CameraHeight = 5f },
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
        var guide = frame.ImplementGuide(ToCultivator, IntoField, ToDetach, ToBarn);

        var field = FieldPrefab.Build(Field, hud.FieldProgress);
        var rig = frame.Tractor(RigKind.CultivatorTractor);
        var cultivator = CultivatorPrefab.BuildAttached(rig.Vehicle.transform, new(0f, TractorModel.HitchHeight, -TractorModel.HitchBack), field);
        CultivatorPrefab.BuildWaiting(WaitingCultivator, 180f);
        var stand = frame.Stand(DetachZone, DetachZoneSize, DetachHeading, DetachKind.Cultivator);

        // Hitching: touching the waiting cultivator swaps the rigs behind the fade; the field panel follows.
        frame.Hitch(GotoLandText, guide.fieldArrowsFtn);

        // Working: the HUD's lower and raise buttons, gone for good once the finish shows.
        CultivatorPrefab.UseButtons(cultivator.Move, hud.ImplementDownButton, hud.ImplementUpButton);
        cultivator.Move.levelCompTrig = frame.Finish.Trigger;

        // The field done: back to the stand.
        frame.ComeBack(field.Checker, stand.Zone, ComeBackText, guide.unAttachArrowsFtn);

        // Left on the stand: park in the barn.
        frame.Park(stand, GoGarageText, guide.parkArrowsFtn);
        stand.Checker.cultivator_D = cultivator.Body.transform;
    }
}
