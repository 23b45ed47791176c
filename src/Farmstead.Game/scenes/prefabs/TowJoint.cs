namespace Farmstead.Game.Scenes;

/// <summary>How an implement hangs on its tractor.</summary>
public enum TowJoint
{
    /// <summary>On a trailer hitch (a configurable joint): it swings behind the tractor round the bends.</summary>
    Trailer,

    /// <summary>Held fast behind the tractor (a fixed joint), as a tank on the three-point linkage.</summary>
    Fixed,
}
