using Farmstead.Game.Level;
using static Farmstead.Game.Scenes.Level9Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "14Level9Petrol", the last level of a crop: after the intro the player drives the bare tractor
/// down the farm road to the fuel station by the village and stands at the pump while the ring runs
/// down; the pump then fills the tank, and a full tank completes the level.
/// </summary>
public static class Level9PetrolScene
{
    public const string TitleCardText = "Fill up at the fuel station by the village";
    public const string GotPetrolDlgText = "Start the engine and drive down the farm road to the fuel station. Stop at the pump until the tank is full.";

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
        Lights = FarmLight.Evening,
    };

    public static void Build()
    {
        var frame = LevelFrameBuilder.Build(Description);
        var guide = frame.Guide<patrolArrowGuide>();
        guide.attachArrows = frame.Arrows("attachArrows", ToStation, shown: true);
        frame.FirstPanel.Button.OnClick(guide.fillFuelArrowsFtn);

        // Standing at the pump: the ring under the countdown runs down, then the tank fills.
        FuelStopPrefab.BuildTimedStation(frame, FuelStation);
    }
}
