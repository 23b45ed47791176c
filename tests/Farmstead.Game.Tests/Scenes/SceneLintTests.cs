using System.Reflection;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// Every scene of the game's build list that has a builder is built headlessly and run for a few
/// seconds: nothing may be logged as an error, and every scene reference of the game's components
/// must be set, apart from the ones a scene leaves empty on purpose (listed here, per scene).
/// </summary>
public sealed class SceneLintTests
{
    /// <summary>Seconds each scene runs before its log is read: past its start-up and its first delayed calls.</summary>
    private const float RunSeconds = 3f;

    /// <summary>References a scene leaves empty because no step of that level reaches them.</summary>
    private static readonly Dictionary<string, HashSet<string>> UnusedByDesign = new()
    {
        [GameScenes.Level9Petrol] =
        [
            // The timed station completes the level at the pump: there is no way back to guide.
            "patrolArrowGuide.comeBackArrows",
        ],
        [GameScenes.Level2Cultivator] =
        [
            // The detach zone's cart and towed-implement parts belong to other levels.
            "detachChecker.farmer", "detachChecker.cart", "detachChecker.cartRider", "detachChecker.backStick", "detachChecker.backWheel1", "detachChecker.backWheel2",
            // The field's buy-seed dialog belongs to the horse-cart level; the cash label is optional.
            "LandChecker.coinsText", "LandChecker.BuyFuel", "LandChecker.NoCashWatchVideo", "LandChecker.noCashNew", "LandChecker.noCashText",
            "LandChecker.backnew", "LandChecker.backOld", "LandChecker.tempBags",
            "ArrowGuide.wateringArrows",
            // Filled at run time by the touch of the waiting cultivator.
            "AttachChecker.tempObject",
        ],
        [GameScenes.Level8Harvester] =
        [
            // The harvester is no tractor: it has one body, whatever the tractor's colour.
            "FarmVehicle.greenCar", "FarmVehicle.blueCar", "FarmVehicle.openCar",
            // The field's buy-seed dialog belongs to the horse-cart level; the cash label is optional.
            "LandChecker.coinsText", "LandChecker.BuyFuel", "LandChecker.NoCashWatchVideo", "LandChecker.noCashNew", "LandChecker.noCashText",
            "LandChecker.backnew", "LandChecker.backOld", "LandChecker.tempBags",
            // The cutting head hangs on no joint and is no cultivator: the detach button sets it on its trolley.
            "detachChecker.farmer", "detachChecker.cart", "detachChecker.cartRider", "detachChecker.backStick", "detachChecker.backWheel1", "detachChecker.backWheel2",
            "detachChecker.cultivator_D",
            // This interface has no chase-camera button to hide; the corn camera's button stays.
            "ifcorn.cam",
            "wheatandcorn.myText",
        ],
        [GameScenes.Level8LoadWheat] =
        [
            // The trolley shows its load as sacks on its bed, not as a percentage.
            "LandChecker.ProgressImg",
            "LandChecker.coinsText", "LandChecker.BuyFuel", "LandChecker.NoCashWatchVideo", "LandChecker.noCashNew", "LandChecker.noCashText",
            "LandChecker.backnew", "LandChecker.backOld",
            // Filled at run time: the sacks the trolley's touch reveals, the waiting trolley's zone.
            "LandChecker.tempBags", "AttachChecker.tempObject",
            // The trolley hangs on a configurable joint; the fixed one is for the water level.
            "backBodyDetach.fixJoint",
            "detachChecker.farmer", "detachChecker.cart", "detachChecker.cartRider", "detachChecker.backStick", "detachChecker.backWheel1", "detachChecker.backWheel2",
            "detachChecker.cultivator_D",
        ],
        // The red tractor is free: its button has no lock to name.
        [GameScenes.Garage] = ["GarageButtonCaption.lockMark"],
        [GameScenes.Level3Horse] =
        [
            // A horse has one coat, whatever the tractor's colour.
            "FarmVehicle.greenCar", "FarmVehicle.blueCar", "FarmVehicle.openCar",
            // The store shows no percentage: what its come-back step reveals is the seed on the cart.
            "LandChecker.ProgressImg",
            // The cart has no towed parts to hide.
            "detachChecker.backStick", "detachChecker.backWheel1", "detachChecker.backWheel2",
            // Filled at run time: the touched cart, and the seed the store's come-back step reveals.
            "AttachChecker.tempObject", "LandChecker.tempBags",
        ],
        [GameScenes.Level6Horse] =
        [
            "FarmVehicle.greenCar", "FarmVehicle.blueCar", "FarmVehicle.openCar",
            // The cart's two stops load and sell the wheat: no percentage, no cash line, no buy-seed dialog.
            "LandChecker.ProgressImg", "LandChecker.coinsText", "LandChecker.BuyFuel", "LandChecker.NoCashWatchVideo", "LandChecker.noCashNew",
            "LandChecker.noCashText", "LandChecker.backnew", "LandChecker.backOld",
            "detachChecker.backStick", "detachChecker.backWheel1", "detachChecker.backWheel2",
            // Filled at run time: the touched cart, and what each stop's come-back step reveals.
            "AttachChecker.tempObject", "LandChecker.tempBags",
        ],
        [GameScenes.Level4SeedDrill] = [.. TowedImplementLevel(), "backBodyDetach.fixJoint", "ArrowGuide.wateringArrows"],
        [GameScenes.Level5Sprayer] =
        [
            .. TowedImplementLevel(), "backBodyDetach.fixJoint", "ArrowGuide.wateringArrows",
            // Spraying only clears the wet patches; the whole watered field belongs to the water level.
            "waterSprayTexChange.wholeWaterTex",
            // The sprayer's mist needs no tank level: it sprays until the field is done.
            "WorkingSpray.tank",
        ],
        [GameScenes.Level7Water] = [.. TowedImplementLevel(), "backBodyDetach.joint"],
    };

    /// <summary>
    /// What a level that hitches one towed implement leaves empty: the cultivator and the cart at the
    /// detach zone, the buy-seed dialog, and the touched implement, which the touch fills in. The joint
    /// it does not use is listed by the level.
    /// </summary>
    private static IEnumerable<string> TowedImplementLevel() =>
    [
        "detachChecker.farmer", "detachChecker.cart", "detachChecker.cartRider", "detachChecker.backStick", "detachChecker.backWheel1", "detachChecker.backWheel2",
        "detachChecker.cultivator_D",
        "LandChecker.coinsText", "LandChecker.BuyFuel", "LandChecker.NoCashWatchVideo", "LandChecker.noCashNew", "LandChecker.noCashText",
        "LandChecker.backnew", "LandChecker.backOld", "LandChecker.tempBags",
        "AttachChecker.tempObject",
    ];

    /// <summary>
    /// References the scenery components fill in themselves when they start (the sun, the anchor, the
    /// camera, a house's renderer), or that stay empty until the player acts (the house picked last),
    /// or that the interface's base leaves empty when its object has no audio source; and the second
    /// ad network, which the ad manager adds beside itself when it starts.
    /// </summary>
    private static readonly HashSet<string> FilledAtStart =
    [
        "Interaction.anim", "Interaction.dirLight", "SideScroller.anchor", "SideScroller.cam", "Residential.r",
        "Informer.lastInstance", "Interface.audioSource", "AdmobScript.m_QzPlovenAds",
    ];

    /// <summary>The one error line the scenery's set-up check writes on every start, by design: there is no blur effect.</summary>
    private static bool IsExpected(LogEntry entry) => entry.Message == Farmstead.Game.Scenery.Interface.BlurMissing;

    /// <summary>
    /// References every level may leave empty: the level controller's slots of the rigs a level does
    /// not hold (the frame fills the slot of every rig its description lists).
    /// </summary>
    private static readonly HashSet<string> UnusedInAnyLevel =
    [
        .. RigFields("Tractor", "TractorCam", "TractorDriver", "tractorTrolly", "tractorTrollyCam", "TracTrolyDriver", "tractorCultivator", "tractorCultivatorCam", "TracCultDriver",
            "tractorSprayer", "tractorSprayerCam", "TracSprayDriver", "tractorWaterTank", "tractorWaterTankCam", "TracWaterDriver", "tractorSeedDrill", "tractorSeedDrillCam", "TracDrillDriver",
            "harvester", "harvesterCam", "HarvesterDriver", "horseCart", "farmerOnCart", "horseDriver", "horseCam"),
    ];

    public static TheoryData<string> BuiltScenes()
    {
        var data = new TheoryData<string>();
        foreach (var scene in GameScenes.Create().Scenes.Where(s => s.Build is not null))
        {
            data.Add(scene.Name);
        }

        return data;
    }

    [Fact]
    public void The_build_list_keeps_every_scene_at_its_index()
    {
        var list = GameScenes.Create();
        string[] expected =
        [
            "0Splash", "0Title", "1MainMenu", "2Garage", "3.0CropSel", "3.1LevelsSelection", "5Level1Petrol", "6Level2Cultivator",
            "7Level3Horse", "8Level4SeedDrill", "9Level5Sprayer", "10Level6Horse", "11Level7water", "12Level8Harvester",
            "13Level8LoadWheat", "14Level9Petrol", "3.2controlSelection",
        ];
        // Developer scenes follow the game's own, so they never move a game index.
        Assert.Equal(expected, list.Scenes.Take(expected.Length).Select(s => s.Name));
        Assert.Equal(Enumerable.Range(0, list.Count), list.Scenes.Select(s => s.Index));
        Assert.Contains(VillageScene.Name, list.Scenes.Skip(expected.Length).Select(s => s.Name));
    }

    [Fact]
    public void Asking_for_a_scene_that_is_not_built_yet_says_so_and_stays()
    {
        var list = new BuildList().Add("Here", static () => _ = new GameObject("Marker")).Add("Later", null);
        using var host = new HeadlessHost(list);
        host.LoadScene("Here");
        SceneManager.LoadScene("Later");
        host.StepFrames(2);

        Assert.Equal("Here", host.World.Scenes.ActiveScene.name);
        Assert.NotNull(host.Find("Marker"));
        Assert.True(host.Log.Contains("'Later' (build index 1) is not built yet"), host.LastErrors());
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void A_built_scene_runs_its_first_seconds_without_errors(string sceneName)
    {
        GameStatics.Reset();
        using var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(sceneName);
        host.StepSeconds(RunSeconds);

        var errors = host.Log.Recent.Where(e => e.Level == LogLevel.Error && !IsExpected(e)).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 0, $"'{sceneName}' logged errors:\n{string.Join("\n", errors)}");
        GameStatics.Reset();
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void A_built_scene_sets_every_reference_its_components_need(string sceneName)
    {
        GameStatics.Reset();
        using var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(sceneName);
        var allowed = new HashSet<string>(UnusedByDesign.GetValueOrDefault(sceneName) ?? []);
        allowed.UnionWith(FilledAtStart);
        allowed.UnionWith(UnusedInAnyLevel);

        var missing = new List<string>();
        foreach (var component in host.World.AllObjects.SelectMany(o => o.GetComponents<Component>()))
        {
            var type = component.GetType();
            if (type.Assembly != typeof(GameController).Assembly)
            {
                continue;
            }

            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.DeclaringType!.Assembly == type.Assembly && IsSceneReference(field.FieldType) && field.GetValue(component) is null && !allowed.Contains($"{type.Name}.{field.Name}"))
                {
                    missing.Add($"{component.gameObject.name}: {type.Name}.{field.Name}");
                }
            }
        }

        Assert.True(missing.Count == 0, $"'{sceneName}' leaves references unset:\n{string.Join("\n", missing.Distinct())}");
        GameStatics.Reset();
    }

    [Fact]
    public void The_cultivator_level_has_both_rigs_hidden_with_their_three_bodies_on_the_shared_paint()
    {
        using var level = new CultivatorLevel();
        var controller = level.Controller;
        var paint = level.Host.FindComponent<tractorSelection>()!.tractorMaterial;
        Assert.NotNull(paint);

        foreach (var (vehicle, camera, driver) in new[]
        {
            (controller.Tractor!, controller.TractorCam!, controller.TractorDriver!),
            (controller.tractorCultivator!, controller.tractorCultivatorCam!, controller.TracCultDriver!),
        })
        {
            Assert.False(vehicle.activeSelf || camera.activeSelf, $"{vehicle.name}'s rig is hidden until the level shows it");
            Assert.Equal(FarmTags.Player, vehicle.tag);
            Assert.Equal(vehicle.transform.FindDeep(driver.name), driver.transform);
            Assert.Same(vehicle.transform, camera.GetComponent<VehicleCamera>()!.target);
            var farm = vehicle.GetComponent<FarmVehicle>()!;
            foreach (var body in new[] { farm.greenCar!, farm.blueCar!, farm.openCar! })
            {
                Assert.Contains(body.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => r.sharedMaterial == paint);
            }

            Assert.Equal(4, vehicle.GetComponent<VehicleHeadLights>()!.lowBeams.Count + vehicle.GetComponent<VehicleHeadLights>()!.highBeams.Count);
        }
    }

    private static IEnumerable<string> RigFields(params string[] fields) => fields.Select(f => "GameController." + f);

    /// <summary>Fields that a scene builder wires to scene objects, components and assets.</summary>
    private static bool IsSceneReference(Type type) =>
        typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type)
        || type == typeof(Texture2D) || type == typeof(Material) || type == typeof(Engine.Audio.AudioClip);
}
