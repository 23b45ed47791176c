namespace Farmstead.Engine.UI;

public enum SelectionState
{
    Normal,

    /// <summary>The pointer is over the widget.</summary>
    Highlighted,

    /// <summary>Held down with the pointer over it (or held by a test).</summary>
    Pressed,

    /// <summary>Not interactable, itself or through a canvas group.</summary>
    Disabled,
}
