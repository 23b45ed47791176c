namespace Farmstead.Engine.UI;

/// <summary>
/// What the pointer is over this frame, for components that act on raw mouse input (picking in the
/// 3D view) and must leave a click on the interface to the widget under it. The answer is the pointer
/// routing's, made once per frame before the physics steps and Update.
/// </summary>
public static class EventSystem
{
    /// <summary>Whether the pointer is over a UI graphic that catches it, or an overlay button.</summary>
    public static bool IsPointerOverGameObject() => World.Current.Ui.IsPointerOverUi;
}
