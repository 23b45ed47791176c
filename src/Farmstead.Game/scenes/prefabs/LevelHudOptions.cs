namespace Farmstead.Game.Scenes;

/// <summary>
/// What a level's interface shows: the level number (from 1), the reward the completion panel pays,
/// whether the control switch steps the horse's modes, whether the HUD has a camera button, and the
/// sorting order of its canvas.
/// </summary>
public sealed record LevelHudOptions(int LevelNumber, int Reward, bool HorseControls = false, bool CameraButton = false, int SortingOrder = LevelHudOptions.DefaultSortingOrder)
{
    /// <summary>Under the screen fade (50) and the notices (100).</summary>
    public const int DefaultSortingOrder = 10;
}
