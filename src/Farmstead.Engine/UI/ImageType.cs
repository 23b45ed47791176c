namespace Farmstead.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size from the sprite's border, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount is drawn (progress bars, timers).</summary>
    Filled,
}
