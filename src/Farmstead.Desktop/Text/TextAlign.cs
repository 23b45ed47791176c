namespace Farmstead.Desktop.Text;

/// <summary>
/// Where each line sits across the text block. Absolute sides, also for right-to-left labels:
/// the game's layouts say "left" and mean the left edge of the box.
/// </summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
