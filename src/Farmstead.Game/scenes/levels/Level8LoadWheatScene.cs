using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using static Farmstead.Game.Scenes.Level8LoadWheatLayout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "13Level8LoadWheat", the second scene of the harvest level: the player starts the bare tractor,
/// hitches the trolley waiting on the field lane, takes it to the sacks in the harvested field (they
/// go onto the trolley behind the fade), unloads them at the grain store's drop zone, leaves the
/// trolley on its stand in the farmyard and parks in the barn, which completes the level. The first
/// panel says whether this is the first load or the rest of it; the pause panel leads back to the
/// harvester scene.
/// </summary>
public static class Level8LoadWheatScene
{
    public const string TitleCardText = "Load the harvest and take it to the store";
    public const string AttachedText = "The trolley is hitched! Drive into the field and load the sacks that wait by the gate.";
    public const string LoadedText = "The sacks are loaded! Take them to the grain store by the field lane.";
    public const string UnloadedText = "The grain is in the store. Leave the trolley at the marked place in the farmyard.";
    public const string GoGarageText = "The trolley is parked. Now park your tractor in the barn.";
    public const string BackToHarvesterText = "Back to the Harvester";

    public static readonly LevelDescription Description = new()
    {
        LevelNumber = LevelNumber,
        Reward = Reward,
        Countdown = LevelTime,
        Title = TitleCardText,
        Rigs =
        [
            new(RigKind.BareTractor, TractorStart),
            // Pre-built with the trolley, standing hitched in front of it on the field lane.
            new(RigKind.TrolleyTractor, TrolleyRigStart) { CameraDistance = 11f, CameraHeight = 5f },
        ],
        Intro = Intro,
        FirstPanel = secondLoadText.FirstWheat,
        Farm = Farm,
        Crops = [NeighbourCrop],
    };

    public static void Build()
    {
        var frame = LevelFrameBuilder.Build(Description);
        var hud = frame.Hud;
        var m = frame.Materials;
        var guide = frame.Guide<LoadWheatGuide>();
        guide.attachArrows = frame.Arrows("attachArrows", ToTrolley, shown: false);
        guide.toLandArrows = frame.Arrows("toLandArrows", ToLoad);
        guide.toGarageArrows = frame.Arrows("toGarageArrows", ToStore);
        guide.unAttachArrows = frame.Arrows("unAttachArrows", ToDetach);
        guide.parkArrows = frame.Arrows("parkArrows", ToBarn);
        frame.FirstPanel.Button.OnClick(guide.attachArrowsFtn);

        // The first load or the rest of it, by the visit marker.
        new GameObject("LoadHint").AddComponent<secondLoadText>().myText = frame.FirstPanel.Message;

        // The harvested field, the sacks by its gate and the zone round them where the trolley is loaded.
        var field = FieldPrefab.Build(Field, hud.FieldProgress, cultivatedWhenDone: false);
        var zone = field.LandTrig;
        zone.transform.position = LoadZone;
        var box = zone.GetComponent<Engine.Physics.BoxCollider>()!;
        box.size = new(LoadZoneSize.X, box.size.Y, LoadZoneSize.Y);
        GroundMarker.Build(zone.transform, LoadZoneSize, DetachZonePrefab.MarkerColor);
        var sacks = GrainSacksPrefab.Build("FieldSacks", Sacks, 0f, m);
        HeaderTrolleyPrefab.Build(Level8Layout.HeaderTrolley, Level8Layout.DetachHeading, m).ParkedHead.SetActive(true);

        // Hitching: the bare tractor touching the waiting trolley swaps in the rig that tows it.
        var rig = frame.Tractor(RigKind.TrolleyTractor);
        var trolley = TrolleyPrefab.Build(rig, m);
        rig.Vehicle.AddComponent<backBodyDetach>().joint = trolley.Joint;
        frame.Hitch(AttachedText, guide.toLandArrowsFtn);

        // Loaded: the sacks move onto the trolley behind the fade; then on to the store.
        var checker = field.Checker;
        checker.ShowCult = trolley.Bags;
        checker.ProgressImg = null;
        checker.onWorkDone.AddListener(() => SceneObject.Hide(sacks));
        var drop = ZonePrefab.Build("bagsTrig", StorePrefab.DropZone(Store), StorePrefab.DropZoneSize, Store.Heading, DetachZonePrefab.MarkerColor);
        frame.ComeBack(checker, drop, LoadedText, guide.toStoreArrowsFtn);
        var unload = drop.AddComponent<removeBags>();
        unload.cartBags = trolley.Bags;
        unload.bagsTrig = drop;
        unload.instrPanel = frame.Step("unloadedPanel", UnloadedText, unload.gotItButtonFtn, guide.unAttachArrowsFtn).Root;
        drop.SetActive(false);

        // Left on the stand: park in the barn.
        var stand = frame.Stand(DetachZone, DetachZoneSize, DetachHeading, DetachKind.Towed);
        unload.DetachTrig = stand.Zone;
        frame.Park(stand, GoGarageText, guide.parkArrowsFtn);

        // The way back to the harvester, for the wheat still standing.
        PausePanelPrefab.AddButton(hud.Pause, "HarvesterBtn", BackToHarvesterText).OnClick(frame.Finish.Complete.LoadharvesterLevel);
    }
}
