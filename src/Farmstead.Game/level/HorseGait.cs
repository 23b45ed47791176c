namespace Farmstead.Game.Level;

/// <summary>The four ways the horse moves, each with its own clip, rider pose, top speed and sound.</summary>
public enum HorseGait
{
    Idle,
    Trot,
    WalkBack,
    Gallop,
}
