using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests;

/// <summary>
/// Every mutable static of the game and of the packages it leans on, back to what a fresh run of the
/// game starts with. The game's components find each other through statics that outlive their
/// scene, so every fixture starts (and ends) with this; a component that adds a static adds it here
/// (<see cref="GameStaticsTests"/> fails otherwise).
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        // The level frame.
        GameController.instance = null;
        GamePlayUI.instance = null;
        LevelsTimer.instance = null;
        fadeInOut.instance = null;
        ButtonClick.instance = null;
        CropManager.instance = null;
        camFly.instance = null;
        tractorSelection.witchCar = 0;
        LevelComplete.instance = null;

        // Farm work.
        detachChecker.instance = null;
        backBodyDetach.instance = null;
        CultvtrMove.isCultvtDown = false;
        instCFields.instance = null;
        LandChecker.goBackToGarage = false;
        LandChecker.harvestCount = 0f;
        sprayEffect.instance = null;
        seedEffect.instance = null;
        waterEffect.instance = null;
        FuelingTractor.fuelingStart = false;
        FuelingTractor1.fuelingStart = false;
        H_headMove.isharvestDown = false;
        H_headMove.instance = null;
        destroyChecker.instance = null;
        PickerManager.instance = null;

        // Guides.
        ArrowGuide.instance = null;
        harvestArrowGuide.instance = null;
        horseArrowGuide.instance = null;
        LoadWheatGuide.instance = null;
        patrolArrowGuide.instance = null;
        sellwheatGuide.instance = null;

        // The horse.
        horseAnimations.instance = null;

        // Menus and promotion.
        gameInapps.instance = null;
        BubbleInfoVrel.Instance = null;
        BubbleInfoVrel.bInit = false;
        NoticeSpot.Current = null;
        AdmobScript.Instance = null;
        AdmobScript.VideoCheckCount = 0;
        AdmobScript.s_showInterstitial = 85;
        AdmobScript.s_showAdBar = -1;
        AdmobScript.s_mode = QzAdMode.Mix;
        AdmobScript.requireConfig = false;
        QzPlovenAds.isTest = false;
        QzPlovenAds.gameId = null;
        QzGlobals.BundleId = null;
        CorvasseScript.Instance = null;
        tractorGarage.instance = null;
        cropSelection.instance = null;
        LevelSelection.instance = null;

        // Scenery.
        Farmstead.Game.Scenery.RequiredGameObjects.isDayTime = false;

        // Generated assets are made afresh in tests rather than read from a data folder.
        Farmstead.Game.Assets.GameAssets.UseCache(null);

        // The vehicle controller package.
        Vehicle.ClearActiveVehicle();
        VehicleSettings.Instance.Reset();
    }
}
