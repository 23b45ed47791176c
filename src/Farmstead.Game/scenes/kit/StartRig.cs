namespace Farmstead.Game.Scenes;

/// <summary>
/// The rig the intro hands the player. The intro itself shows the bare tractor, or the horse with its
/// rider in a scene whose name contains "Horse"; the harvester is shown on the intro's hand-over; the
/// corn harvest hands over none.
/// </summary>
public enum StartRig
{
    BareTractor,
    HorseRider,
    Harvester,
    None,
}
