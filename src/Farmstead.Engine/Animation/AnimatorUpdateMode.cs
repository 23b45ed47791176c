namespace Farmstead.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: a paused game freezes the animation.</summary>
    Normal,

    /// <summary>Real time: menus that animate while the game is paused.</summary>
    UnscaledTime,
}
