using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using static Farmstead.Game.Scenes.Level6Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "10Level6Horse", the sixth level: after the intro the player rides the saddled horse to the cart
/// at the head of the farm road and hitches it, loads the wheat at the grain store beside the road,
/// drives it down the road to the village and sells it at the shop, where villagers come and go,
/// brings the empty cart back to the tool yard and unhitches it, and rides the horse into the barn.
/// </summary>
public static class Level6HorseScene
{
    public const string TitleCardText = "Take the wheat to the village shop";
    public const string GotPetrolDlgText = "Ride the horse to the cart waiting at the head of the farm road.";
    public const string GotoLandText = "The cart is hitched! Take it to the grain store beside the road and load the wheat.";
    public const string LoadedText = "The wheat is loaded! Take it down the road to the shop in the village.";
    public const string SoldText = "The wheat is sold! Bring the cart home and unhitch it in the tool yard.";

    /// <summary>The level as the frame builds it, its horse rigs built into <paramref name="horses"/>.</summary>
    public static LevelDescription Describe(HorseRigs horses) => new()
    {
        LevelNumber = LevelNumber,
        Reward = Reward,
        Countdown = LevelTime,
        Title = TitleCardText,
        // The cart carries a load here: its bed is tagged as a trolley's, so each stop completes at the touch.
        Rigs = horses.Rigs(HorseStart, HorseHeading, FarmTags.LandTrolly),
        StartRig = StartRig.HorseRider,
        Intro = Intro,
        FirstPanel = GotPetrolDlgText,
        Farm = Farm,
        Crops = [RoadsideCrop],
        Ways = [ToCart, ToStore, ToShop, ToToolYard, ToBarn],
    };

    public static void Build()
    {
        var horses = new HorseRigs();
        var frame = LevelFrameBuilder.Build(Describe(horses));
        var rig = horses.Rig;
        var hud = frame.Hud;
        var m = frame.Materials;
        HorseLevel.Prepare(frame, rig);

        var guide = frame.Guide<sellwheatGuide>();
        guide.attachArrows = frame.Arrows("attachArrows", ToCart, shown: true);
        guide.toStoreArrows = frame.Arrows("toStoreArrows", ToStore);
        guide.toShopArrows = frame.Arrows("toShopArrows", ToShop);
        guide.unAttachArrows = frame.Arrows("unAttachArrows", ToToolYard);
        guide.parkArrows = frame.Arrows("parkArrows", ToBarn);
        frame.FirstPanel.Button.OnClick(guide.attachArrowsFtn);

        CartPrefab.BuildWaiting(WaitingCart, WaitingCartHeading, m);
        frame.HitchPanel(rig.Attach, GotoLandText, guide.toStoreArrowsFtn);

        // At the store the wheat goes onto the cart; its come-back panel sends the cart on to the shop.
        var store = WorkStop("LandTrig", StoreZone, StoreZoneSize, Store.Heading, rig.Cart.Sacks);
        store.comeBackInstPanel = frame.Step("comeBackInstPanel", LoadedText, store.comeBackGotItBtnFtn, guide.toShopArrowsFtn).Root;

        // At the shop the sacks come off the cart and stand sold by the shop's crates.
        var soldSacks = new GameObject("SoldSacks");
        soldSacks.transform.position = SoldSacks;
        CartModel.Sacks(soldSacks.transform, "ShopSacks", m);
        soldSacks.SetActive(false);
        var shop = WorkStop("ShopTrig", ShopZone, ShopZoneSize, 180f, soldSacks);
        shop.onWorkDone.AddListener(() => rig.Cart.Sacks.SetActive(false));
        shop.comeBackInstPanel = frame.Step("shopComeBackPanel", SoldText, shop.comeBackGotItBtnFtn, guide.unAttachArrowsFtn).Root;
        store.DetachTrig = shop.LandTrig;
        shop.LandTrig!.SetActive(false);
        Customers(frame.Farm.Village!, m);

        var stand = frame.Stand(DetachZone, DetachZoneSize, DetachHeading, DetachKind.Cart);
        shop.DetachTrig = stand.Zone;
        HorseLevel.ConnectUnhitching(rig, stand, CartPrefab.BuildStanding(rig.Cart.Root.transform, DetachZone, m, loaded: false));
        frame.Park(stand, Level3HorseScene.GoGarageText, guide.parkArrowsFtn);
    }

    /// <summary>
    /// A stop of the cart: a marked zone whose field component completes at the cart's first touch and
    /// shows <paramref name="reveal"/> with its come-back panel. No percentage is shown at a stop.
    /// </summary>
    private static LandChecker WorkStop(string name, Vector3 centre, Vector2 size, float heading, GameObject reveal)
    {
        var zone = ZonePrefab.Build(name, centre, size, heading, DetachZonePrefab.MarkerColor);
        var stop = zone.AddComponent<LandChecker>();
        stop.LandTrig = zone;
        stop.ShowCult = reveal;
        return stop;
    }

    /// <summary>Two customers who come and go at the shop's crates, clear of the lane the cart uses.</summary>
    private static void Customers(VillageParts village, FarmMaterials m)
    {
        var group = ModelKit.Group(village.Root, "ShopCustomers");
        var points = ModelKit.Group(group, "CustomerPoints");
        var walkers = new List<Scenery.PatrolBehavior>();
        var (x, z) = (ShopFront.X, ShopFront.Y);
        var shopper = VillagePrefab.Villager(group, "Shopper", new VillagerLook(Color.FromHex("#8E44AD"), Color.FromHex("#3B3B46"), Color.FromHex("#C98E63"), Color.FromHex("#1E1A16"), VillagerHeadwear.Scarf, Color.FromHex("#F4C430"), Skirt: true), 1f, m);
        VillagePrefab.Walk(walkers, points, "Shopper", shopper, 1f, [(x - 2.5f, z - 1.3f, false), (x + 1.2f, z - 1.6f, false), (x + 4.5f, z - 2f, true), (x + 6f, z - 4.8f, false), (x + 2f, z - 4.6f, true)], 2f, 5f);
        var grocer = VillagePrefab.Villager(group, "Grocer", new VillagerLook(Color.FromHex("#F4F1E8"), Color.FromHex("#2E6B3A"), Color.FromHex("#E7B48C"), Color.FromHex("#6B4A2E"), VillagerHeadwear.Cap, Color.FromHex("#2E6B3A")), 0.9f, m);
        VillagePrefab.Walk(walkers, points, "Grocer", grocer, 0.9f, [(x - 1.5f, z - 0.6f, false), (x - 4.2f, z - 1.2f, false), (x + 0.4f, z - 0.8f, false)], 3f, 6f);
    }
}
