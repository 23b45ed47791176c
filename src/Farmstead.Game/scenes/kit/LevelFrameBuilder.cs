/*
 * Assembles a level in an order set by references: the HUD supplies the parent of the driving
 * controls, their dashboard goes to the controller and the driving rigs, and the fade and the
 * intro's camera follow go to the title card. Build gets each planned rig from BuildRig and passes
 * it to RigSlots.Assign, while StartKind picks the rig whose dashboard is bound at once. The level
 * scenes call Build first and hang their own parts on the LevelFrame it returns.
 */
using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Builds what every level shares from its <see cref="LevelDescription"/>: the light, the farm, the
/// persistent objects, the level interface, the screen fade, the driving controls, the level
/// controller with every rig in its slot, the tractor colour, the intro with its title card, skip
/// button and first panel, the countdown, the crop manager and the finish in the barn. The level's
/// builder then adds its implements, zones, steps and arrows.
/// </summary>
public static class LevelFrameBuilder
{
    /// <summary>Title card heading: "Level" and the level's number.</summary>
    public const string LevelTitlePrefix = "Level ";

    public static LevelFrame Build(LevelDescription d)
    {
        // One set of materials serves the farm, the farmer and the rigs, and its TractorPaint is
        // what tractorSelection receives below.
        var m = new FarmMaterials();
        d.Lights.Apply();
        var farm = FarmBuilder.Build(m, d.Farm, d.Crops, d.Ways);

        PersistentObjectsPrefab.Build();
        var hud = LevelHudPrefab.Build(new LevelHudOptions(d.LevelNumber, d.Reward, HorseControls: d.StartRig == StartRig.HorseRider, CameraButton: d.CameraButton));
        var fade = FadePrefab.BuildOnOwnCanvas();
        var controls = DrivingControlsPrefab.Build(hud.DrivingControlsParent);

        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.driveUI = controls.Root;
        controller.dashboard = controls.Dashboard;
        var rigs = new Dictionary<RigKind, LevelRig>();
        foreach (var plan in d.Rigs)
        {
            // Adding to the dictionary comes before the slots are filled, so a second plan of the
            // same kind throws before it can replace the first rig's slots.
            var rig = BuildRig(plan, m);
            rigs.Add(plan.Kind, rig);
            RigSlots.Assign(controller, rig);
            if (rig.Drive is not null)
            {
                // Drive is null unless Vehicle is alive, so Vehicle can be used here without
                // another check.
                rig.Vehicle!.AddComponent<DashboardOnShow>().dashboard = controls.Dashboard;
            }
        }

        // Binds only when the start maps to a kind, that kind is planned and its vehicle has a
        // controller; StartRig.None fails the first test and leaves the dashboard unbound here.
        if (StartKind(d.StartRig) is { } start && rigs.TryGetValue(start, out var first) && first.Drive is { } startVehicle)
        {
            controls.Dashboard.Bind(startVehicle);
        }

        var selection = new GameObject("tractorSelection").AddComponent<tractorSelection>();
        selection.tractorMaterial = m.TractorPaint;
        selection.redtractor = GameAssets.Texture("RedTractorPaint");
        selection.greentractor = GameAssets.Texture("GreenTractorPaint");

        // The intro: the camera glides in over the farm, then follows the farmer to his vehicle.
        var farmer = FarmerFigure.BuildWalking("farmer", m);
        // The farmer starts on the first point of the path the intro walks him along, so the path
        // needs at least one point.
        farmer.transform.position = d.Intro.FarmerPath[0];
        farmer.AddComponent<BlobShadow>().size = new Vector2(0.8f, 0.8f);
        controller.farmer = farmer;
        var i = d.Intro;
        var intro = IntroPrefab.Build(farmer, i.FarmerPath, i.PathSpeed, i.CameraStart, i.CameraTarget, i.NewSpeed, i.FollowDistance, i.FollowHeight);
        IntroTitleCardPrefab.Build(fade, intro.Follow, LevelTitlePrefix + d.LevelNumber.ToString(CultureInfo.InvariantCulture), d.Title);
        IntroPrefab.UseSkipButton(intro, hud.SkipButton);
        if (d.StartRig == StartRig.Harvester)
        {
            intro.Director.onHandOver.AddListener(controller.activeHarvester);
        }

        // A level may add its own listener to this button after Build returns, as the first level
        // does to show its arrows.
        var firstPanel = InstructionPanelPrefab.Build(hud.InstructionLayer, "gotPetrolDlg", d.FirstPanel);
        firstPanel.Button.OnClick(intro.Director.gotitBtnFtn);
        intro.Director.gotPetrolDlg = firstPanel.Root;
        intro.Director.handPointer = hud.HandPointer;

        var timer = new GameObject("LevelsTimer").AddComponent<LevelsTimer>();
        timer.levelTime = d.Countdown;
        hud.ConnectTimer(timer);

        // The lists are copied from the finished farm, so crops added to it later do not reach the
        // manager.
        var crops = new GameObject("CropManager").AddComponent<CropManager>();
        crops.wheatObjs = [.. farm.WheatCrops];
        crops.cornObjs = [.. farm.CornCrops];

        // The finish comes from the farm plan and not from the description, so it is the same bay
        // whatever level is built.
        var bay = FarmPlan.ParkingBay;
        var finish = FinishTriggerPrefab.Build(bay.Centre, bay.Size, bay.Heading);

        return new LevelFrame
        {
            Description = d,
            Materials = m,
            Farm = farm,
            Hud = hud,
            Fade = fade,
            Controls = controls,
            Controller = controller,
            Rigs = rigs,
            Intro = intro,
            FirstPanel = firstPanel,
            Timer = timer,
            Crops = crops,
            Finish = finish,
        };
    }

    /// <summary>
    /// Maps by name because the two enums number their members differently: Harvester is 2 in
    /// StartRig but 6 in RigKind, where 2 is CultivatorTractor.
    /// </summary>
    private static RigKind? StartKind(StartRig start) => start switch
    {
        StartRig.BareTractor => RigKind.BareTractor,
        StartRig.HorseRider => RigKind.HorseRider,
        StartRig.Harvester => RigKind.Harvester,
        _ => null,
    };

    private static LevelRig BuildRig(RigPlan plan, FarmMaterials m)
    {
        // A plan's own builder wins whatever the kind, even for a tractor.
        if (plan.Build is { } build)
        {
            return build(m, plan);
        }

        // IsTractor relies on the order of RigKind, with the tractors first and SeedDrillTractor
        // last of them; a Harvester plan without a builder ends here.
        if (!RigPlan.IsTractor(plan.Kind))
        {
            throw new InvalidOperationException($"A {plan.Kind} rig needs its own builder in its plan.");
        }

        // Only the cart's names lack a camera, and the check above has already turned the cart
        // away.
        var (vehicle, driver, camera) = RigSlots.Names(plan.Kind);
        var rig = TractorRigPrefab.Build(vehicle!, driver, camera!, plan.Position, plan.Heading, m, plan.CameraDistance, plan.CameraHeight);
        return new LevelRig(plan.Kind, rig.Vehicle, rig.Driver, rig.Camera) { Tractor = rig };
    }
}
