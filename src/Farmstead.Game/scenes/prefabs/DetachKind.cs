namespace Farmstead.Game.Scenes;

/// <summary>Which of the detach zone's three handlers the level's detach button runs.</summary>
public enum DetachKind
{
    /// <summary>The cultivator, which hangs on the tractor without a joint.</summary>
    Cultivator,

    /// <summary>The horse cart.</summary>
    Cart,

    /// <summary>Every implement towed on a joint (sprayer, seed drill, trolley, water tank).</summary>
    Towed,
}
