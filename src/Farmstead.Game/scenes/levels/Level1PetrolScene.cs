using Farmstead.Game.Level;
using static Farmstead.Game.Scenes.Level1Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "5Level1Petrol", the first level: after the intro the player starts the bare tractor and drives
/// to the fuel station, buys a tank of fuel (or watches a video for the cash, or fails without it),
/// waits while the pump fills the tank, then drives on round the loop and parks in the barn.
/// </summary>
public static class Level1PetrolScene
{
    public const string TitleCardText = "Fill up the tractor at the fuel station";
    public const string GotPetrolDlgText = "Start the engine, then drive to the fuel station east of the yard.";
    public const string ComeBackText = "The tank is full! Drive on round the loop and park your tractor in the barn.";

    public static readonly LevelDescription Description = new()
    {
        LevelNumber = LevelNumber,
        Reward = Reward,
        Countdown = LevelTime,
        Title = TitleCardText,
        Rigs = [new(RigKind.BareTractor, TractorStart, TractorHeading)],
        Intro = Intro,
        FirstPanel = GotPetrolDlgText,
        Farm = Farm,
        Crops = Crops,
    };

    public static void Build()
    {
        var frame = LevelFrameBuilder.Build(Description);
        var guide = frame.Guide<patrolArrowGuide>();
        guide.attachArrows = frame.Arrows("attachArrows", ToStation, shown: true);
        guide.comeBackArrows = frame.Arrows("comeBackArrows", ToBarn);
        frame.FirstPanel.Button.OnClick(guide.fillFuelArrowsFtn);

        // At the pump: the dialog, then the fuelling panel; with the tank full, round to the barn.
        FuelStopPrefab.BuildPaidStation(frame, FuelStation, guide.attachArrows, guide.comeBackArrows, ComeBackText);
    }
}
