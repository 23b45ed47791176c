using Farmstead.Engine;
using Farmstead.Game.Level;
using static Farmstead.Game.Scenes.Level3Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "7Level3Horse", the third level: after the intro the player rides the saddled horse to the cart
/// waiting on the yard lane and hitches it (the farmer moves from the saddle to the cart's bench
/// behind the fade), drives it up to the seed store and buys the seed for 5000 (a video pays 500
/// when cash is short; giving up fails the level), brings the loaded cart back into the farmyard and
/// unhitches it there, and rides the horse into the barn.
/// </summary>
public static class Level3HorseScene
{
    public const string TitleCardText = "Hitch the cart and buy seed";
    public const string GotPetrolDlgText = "Ride the horse to the cart waiting on the yard lane.";
    public const string GotoLandText = "The cart is hitched! Take it up the lane to the store and buy seed for the field.";
    public const string ComeBackText = "The seed is on the cart! Bring it back to the farmyard and unhitch the cart there.";
    public const string GoGarageText = "The cart is unhitched. Now ride the horse into the barn.";

    /// <summary>The level as the frame builds it, its horse rigs built into <paramref name="horses"/>.</summary>
    public static LevelDescription Describe(HorseRigs horses) => new()
    {
        LevelNumber = LevelNumber,
        Reward = Reward,
        Countdown = LevelTime,
        Title = TitleCardText,
        Rigs = horses.Rigs(HorseStart, 0f),
        StartRig = StartRig.HorseRider,
        Intro = Intro,
        FirstPanel = GotPetrolDlgText,
        Farm = Farm,
        Crops = [NeighbourCrop],
        Ways = [ToCart, ToStore, ToFarmyard, OffTheCart, ToBarn],
    };

    public static void Build()
    {
        var horses = new HorseRigs();
        var frame = LevelFrameBuilder.Build(Describe(horses));
        var rig = horses.Rig;
        var hud = frame.Hud;
        HorseLevel.Prepare(frame, rig);

        var guide = frame.Guide<horseArrowGuide>();
        guide.attachArrows = frame.Arrows("attachArrows", ToCart, shown: true);
        guide.toStoreArrows = frame.Arrows("toStoreArrows", ToStore);
        guide.toGarageArrows = frame.Arrows("toGarageArrows", ToFarmyard);
        guide.unAttachArrows = frame.Arrows("unAttachArrows", OffTheCart);
        guide.parkArrows = frame.Arrows("parkArrows", ToBarn);
        frame.FirstPanel.Button.OnClick(guide.attachArrowsFtn);

        // Hitching: the horse touches the waiting cart; behind the fade the cart is added to its rig.
        CartPrefab.BuildWaiting(WaitingCart, WaitingCartHeading, frame.Materials);
        frame.HitchPanel(rig.Attach, GotoLandText, guide.toStoreArrowsFtn);

        // At the store: the buy-seed dialog; the bought seed shows on the cart with the come-back panel.
        var store = ZonePrefab.Build("LandTrig", StoreZone, StoreZoneSize, Store.Heading, DetachZonePrefab.MarkerColor);
        var shop = store.AddComponent<LandChecker>();
        shop.LandTrig = store;
        shop.ShowCult = rig.Cart.Sacks;
        var dialog = BuySeedDialogPrefab.Build(hud.InstructionLayer);
        BuySeedDialogPrefab.Connect(dialog, shop);

        // Unhitching in the farmyard: the cart stays standing, seed and all, and the farmer rides on.
        var stand = frame.Stand(DetachZone, DetachZoneSize, DetachHeading, DetachKind.Cart);
        frame.ComeBack(shop, stand.Zone, ComeBackText, guide.toGarageArrowsFtn);
        hud.DetachButton.OnClick(guide.unAttachArrowsFtn);
        HorseLevel.ConnectUnhitching(rig, stand, CartPrefab.BuildStanding(rig.Cart.Root.transform, DetachZone, frame.Materials, loaded: true));
        frame.Park(stand, GoGarageText, guide.parkArrowsFtn);
    }
}
