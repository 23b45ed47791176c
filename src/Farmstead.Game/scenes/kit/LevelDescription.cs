namespace Farmstead.Game.Scenes;

/// <summary>
/// What a level is made of, as <see cref="LevelFrameBuilder"/> builds it: its number and reward, its
/// countdown, the rigs it holds and the one the intro hands over, the intro and its title, the first
/// panel's message, the farm's variations, the ways its arrows lead and its crop plots, and the light.
/// </summary>
public sealed record LevelDescription
{
    /// <summary>The level's number as the player counts it (level index + 1).</summary>
    public required int LevelNumber { get; init; }

    /// <summary>Cash the completion panel pays.</summary>
    public required int Reward { get; init; }

    /// <summary>Seconds on the level's countdown.</summary>
    public required float Countdown { get; init; }

    /// <summary>The line under "Level N" on the title card.</summary>
    public required string Title { get; init; }

    public required IReadOnlyList<RigPlan> Rigs { get; init; }

    public StartRig StartRig { get; init; } = StartRig.BareTractor;

    public required IntroPlan Intro { get; init; }

    /// <summary>The first instruction panel ("gotPetrolDlg"), shown when the intro hands over.</summary>
    public required string FirstPanel { get; init; }

    public required FarmLayout Farm { get; init; }

    /// <summary>
    /// The legs the level's arrows lead along: the farm keeps its trees and bales off them, so a rig
    /// that swings wide on a turn the arrows ask for finds open ground.
    /// </summary>
    public IReadOnlyList<Route> Ways { get; init; } = [];

    /// <summary>Standing crop of the player's crop around the farm (wheat or corn).</summary>
    public IReadOnlyList<CropPlot> Crops { get; init; } = [];

    public FarmLight Lights { get; init; } = FarmLight.Morning;

    /// <summary>Whether the HUD carries the corn camera's button.</summary>
    public bool CameraButton { get; init; }
}
